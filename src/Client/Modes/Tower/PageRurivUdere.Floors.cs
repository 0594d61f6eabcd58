using System.Globalization;

namespace Tarnvale.Client.Modes;

// The floor list, the choice of a floor and its score panel.
partial class PageRurivUdere
{
    const int ScoreColumns = 6;
    const int ScrollBefore = 5;
    const int ScrollVisible = 7;

    [Authored]
    Text txtTitle,
        txtFieldDesc,
        txtPass;

    /// <summary>In the order of <see cref="VTowerScoreInfo.GetScore"/>, the total last.</summary>
    [Authored]
    Text[] rankTexts = [],
        scoreTexts = [];

    [Authored]
    ButtonHelper btnPass,
        btnAllPass;

    /// <summary>
    /// Rates the cleared floors and opens the passed ones; the floor above the last passed one is always open, and
    /// becomes the chosen one.
    /// </summary>
    void _RefreshStageList()
    {
        var scores = Record.m_dictFloorScore;
        short passed = 0;
        foreach (var elt in listStage)
        {
            short floor = elt.dict.stage;
            var score = scores.GetValueOrDefault(floor);
            if (elt.dict.towerType == ETowerType.eReward)
                elt.SetRate(0, floor == passed + 1);
            else if (score is { m_bClear: true })
                elt.SetRate(RateOf(score, elt.dict), score.m_bSkip);
            if (score is { m_bSkip: true } && (score.m_bClear || elt.dict.towerType == ETowerType.eReward))
                passed = floor;
        }
        MarkCurrent(passed);
        CommonUI.CalcScrollPosition(stageScroll, passed, listStage.Count, ScrollBefore, ScrollVisible);
        RefreshAllPass();
    }

    void MarkCurrent(short passed)
    {
        StageElt? marked = null;
        if (passed < listStage.Count)
        {
            curStage = (short)(passed + 1);
            marked = listStage[passed];
            var score = Record.m_dictFloorScore.GetValueOrDefault(curStage);
            marked.SetRate(score is null ? 0 : RateOf(score, marked.dict), true);
        }
        else if (listStage.Count > 0)
        {
            curStage = passed;
            marked = listStage[^1];
        }
        foreach (var elt in listStage)
            elt.Mark(elt == marked);
    }

    void RefreshAllPass()
    {
        bool any = Record.m_dictFloorScore.Any(pair =>
            DictTower.Get(pair.Key) is { } row && row.towerType != ETowerType.eReward && !pair.Value.m_bSkip
        );
        if (any)
            btnAllPass.EnableAndRecover();
        else
            btnAllPass.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    /// <summary>Shows a floor; a floor chosen already is shown again only when forced.</summary>
    public void _ChangeStage(short stage, bool force)
    {
        if (stage == curStage && !force)
            return;
        if (curStage > 0 && curStage <= listStage.Count)
            listStage[curStage - 1].Mark(false);
        if (stage > 0 && stage <= listStage.Count)
            listStage[stage - 1].Mark(true);
        curStage = stage;
        if (DictTower.Get(stage) is { } row)
            _RefreshInfo(row);
    }

    /// <summary>Moves the mark back to a floor whose panel is still shown.</summary>
    void Reselect(short stage)
    {
        foreach (var elt in listStage)
            elt.Mark(elt.dict.stage == stage);
        curStage = stage;
    }

    void _RefreshInfo(DictTower row)
    {
        isShop = row.towerType == ETowerType.eReward;
        if (isShop)
            OpenShop(row.stage);
        else
            _RefreshStageInfo(row);
        RefreshBottomButton();
        objInfo.SetActive(!isShop);
        objScore.SetActive(!isShop);
        objShop.SetActive(isShop);
    }

    void _RefreshStageInfo(DictTower row)
    {
        txtTitle.Value = STR.Get("UI0190", row.name);
        txtFieldDesc.Value = FieldDescription(row.towerType);
        var scores = new int[ScoreColumns];
        var rates = new float[ScoreColumns];
        txtPass.Value = STR.Get("UI0191");
        if (Record.m_dictFloorScore.GetValueOrDefault(row.stage) is { } score)
        {
            for (int column = 0; column < ScoreColumns; column++)
            {
                scores[column] = score.GetScore(column);
                rates[column] = (float)scores[column] / Math.Max(1, row.GetScore(column));
            }
            if (score.m_bSkip)
                txtPass.Value = STR.Get("UI0192");
            EnablePass(!score.m_bSkip);
            stageTopScore = score;
        }
        else
        {
            EnablePass(false);
            stageTopScore = new VTowerScoreInfo();
        }
        ShowScores(row, scores, rates);
    }

    void ShowScores(DictTower row, int[] scores, float[] rates)
    {
        for (int column = 0; column < Math.Min(ScoreColumns, rankTexts.Length); column++)
            rankTexts[column].Value = CommonUI.GetRankColorSTR(rates[column]);
        for (int column = 0; column < Math.Min(ScoreColumns, scoreTexts.Length); column++)
            scoreTexts[column].Value =
                column == ScoreColumns - 1
                    ? TotalRateText(rates[column])
                    : CommonUI.GetRankColorSTR(rates[column], $"{scores[column]}") + " / " + row.GetScore(column);
    }

    /// <summary>The floor's total as a percent with one decimal, written as the floor list writes its rates.</summary>
    public static string TotalRateText(float rate) =>
        "(" + (rate * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%)";

    void EnablePass(bool enabled)
    {
        if (enabled)
            btnPass.EnableAndRecover();
        else
            btnPass.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    static string FieldDescription(ETowerType kind) =>
        kind switch
        {
            ETowerType.eAdv => STR.Get("UI0193"),
            ETowerType.ePVP => STR.Get("UI0194"),
            ETowerType.eWeekly => STR.Get("UI0196"),
            ETowerType.eGold => STR.Get("UI0195"),
            _ => "",
        };

    /// <summary>A floor's maximum of 0 would make its rate no number.</summary>
    static float RateOf(VTowerScoreInfo score, DictTower row) => score.GetRate(Math.Max(1, row.totScore));

    public void OnPassStage(bool allPass)
    {
        if (allPass)
            VGameClient.Obj.OnGS_TOWER_ALL_SWEEP_REQ();
        else
            VGameClient.Obj.OnGS_TOWER_SWEEP_REQ(curStage);
    }

    /// <summary>
    /// After a pass, by its floor or 0 for all of them. The refreshed list may already have made that floor the chosen
    /// one, so it is shown again by force, or its panel would still offer the pass.
    /// </summary>
    public void PassStage(short stage)
    {
        var scores = Record.m_dictFloorScore;
        var passed = stage != 0 ? scores.Where(pair => pair.Key == stage) : scores.Where(pair => pair.Value.m_bClear);
        foreach (var (floor, score) in passed.ToList())
        {
            score.m_bSkip = true;
            RaiseBestFloor(floor);
        }
        if (stage == 0)
            stage = Record.m_sBestFloor;
        _RefreshStageList();
        _ChangeStage(stage, true);
    }
}
