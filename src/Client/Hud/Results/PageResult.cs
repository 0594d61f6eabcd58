namespace Tarnvale.Client.Hud;

/// <summary>Closes a fight: its figures fly in and count up, the rank is stamped, and the player retries or leaves.</summary>
public sealed partial class PageResult : PageFlatRight
{
    const float FirstRowDelay = 0.5f;
    const float RowGap = 0.1f;
    const float AutoQuitDelay = 0.5f;

    /// <summary>
    /// From the lower right corner: above the band at the foot of the screen where a talk stands, so that the first
    /// clear's lesson, which speaks of the rank, leaves it in sight.
    /// </summary>
    static readonly Vector2 StampPosition = new(-490, 230);

    [Authored]
    public Text txtTitle;

    [Authored]
    Text txtReason;

    [Authored]
    AudioSource countUp;

    [Authored]
    Template rankEffect;

    /// <summary>Normal, then elite.</summary>
    [Authored]
    Toggle[] tgTab = [];

    [Authored]
    SceneObject objBtnRetry;

    [Authored]
    SceneObject objBtnDetail;

    /// <summary>In the order of <see cref="ResultElt.Type"/>.</summary>
    [Authored]
    ResultElt[] resultElts = [];

    int refCountUp;
    bool _showComplete;

    /// <summary>Every row has come in, and the rank, if the content has one, is stamped.</summary>
    public bool IsPresented => _showComplete;

    static EDunType DunType => GamePlayInfo.curDunType;

    public void PlayCountFX()
    {
        if (refCountUp++ == 0 && Option.sound)
            countUp.Enabled = true;
    }

    public void StopCountFX()
    {
        if (--refCountUp == 0)
            countUp.Enabled = false;
    }

    public void OnRetry()
    {
        short dungeon = GamePlayInfo.selectedDunID;
        if (GamePlayInfo.worldType != WorldType.Dungeon || !CommonUI.CheckTicket(DunType, dungeon))
            return;
        if (DunType == EDunType.eWorldBoss)
            VGameClient.Obj.OnGS_WORLD_BOSS_START_REQ();
        else if (DunType is EDunType.eNormal or EDunType.eElite && !AccountData.CheckItemMaxCount())
            StageEntry.Start(DunType, dungeon);
    }

    public void OnQuit()
    {
        if (DunType == EDunType.eNormal)
        {
            SkipRows();
            if (!TutorialPrefs.QuitDungeon || Obj<PageTalk>())
                return;
        }
        VGameClient.Obj.OnGS_TOWN_CHANGE_REQ(GamePlayInfo.lastTown, GamePlayInfo.lastGate, AccountData.currentTownType);
    }

    public void OnDetail()
    {
        if (vSGScore is { } score)
            PageMgr.Add<PageRurivUdereScoreResult>().SetInfo(sgStage, score);
    }

    public override bool Show()
    {
        PageBattle.WithdrawLeaveQuestion();
        return base.Show();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        NameTheEnd();
        ShowTabs();
        ChooseButtons();
        StartRoutine(Present());
    }

    /// <summary>
    /// A world boss is never beaten: its run ends when the clock runs out, or sooner when the hero falls, and either
    /// way its damage is what it won. At the clock's end the world puts the boss down too, so whether it stands tells
    /// nothing. A duel that no fall ended says under its title what did, and its winner only outlasted the rival.
    /// </summary>
    void NameTheEnd()
    {
        if (DunType == EDunType.eWorldBoss)
            TitleTheUnwon(STR.Get(HeroFell ? "RESULT_FELL" : "RESULT_TIME_UP"));
        txtReason.Value = endReason;
        txtReason.SceneObject.SetActive(endReason != "");
        if (endReason != "")
            TimeTheFight();
    }

    /// <summary>A fight that was lost, drawn or only outlasted cleared nothing, so its time is the fight's.</summary>
    public void TitleTheUnwon(string title)
    {
        txtTitle.Value = title;
        TimeTheFight();
    }

    void TimeTheFight() => resultElts[(int)ResultElt.Type.ClearTime].Rename(STR.Get("RESULT_FIGHT_TIME"));

    static bool HeroFell => UnitManager.single && UnitManager.myUnit is { die: true };

    void ShowTabs()
    {
        if (DunType is not (EDunType.eNormal or EDunType.eElite))
            return;
        for (int i = 0; i < tgTab.Length; i++)
        {
            tgTab[i].IsOn = (int)DunType == i + 1;
            tgTab[i].SceneObject.SetActive(true);
        }
    }

    void ChooseButtons()
    {
        bool inTower = GamePlayInfo.worldType == WorldType.RurivUdere;
        bool once =
            inTower
            || GamePlayInfo.worldType == WorldType.PVP
            || DunType is EDunType.eWeekly or EDunType.eGold or EDunType.eRaid;
        objBtnRetry.SetActive(!once);
        objBtnDetail.SetActive(inTower);
    }

    IEnumerator Present()
    {
        yield return Wait.RealSeconds(FirstRowDelay);
        yield return ShowRows();
        if (!noRank)
            StampRank();
        _showComplete = true;

        if (DunType == EDunType.eNormal && !ThisApp.runInBattleScene)
            TutorialMgr.Check(TutorialType.Unit.NormalDunClear);
        if (!PageRepeat.repeating || TutorialMgr.isRun())
            yield break;
        yield return Wait.RealSeconds(AutoQuitDelay);
        OnQuit();
    }

    IEnumerator ShowRows()
    {
        int shown = 0;
        foreach (var row in resultElts.Where(row => ValueOf(row.eltType) >= 0))
        {
            float next = Clock.RealTime + row.Show(shown++) + RowGap;
            while (!_showComplete && Clock.RealTime < next)
                yield return null;
        }
    }

    void SkipRows()
    {
        foreach (var row in resultElts)
            row.SetImmediate();
        _showComplete = true;
    }

    void StampRank()
    {
        var stamp = rankEffect.Instantiate<RankEffect>(Transform);
        stamp.idxWord = rank;
        stamp.UIRect.SetAnchors(Vector2.UnitX, Vector2.UnitX);
        stamp.UIRect.AnchoredPosition = StampPosition;
    }
}
