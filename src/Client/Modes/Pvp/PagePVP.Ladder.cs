/*
 * Draws the tier ladder of the PvP lobby from the player's normal record. _init_pvp looks up the
 * current tier, asks LadderPlace whether a rise or drop series is on, shows the neighbouring tier,
 * and then opens either the series marks or the score gauge. The daily rewards and their button
 * come last. ShowScore stores the gauge's share in scoreFraction, so SizeScoreGauge can be run
 * again when the track's width changes.
 */
namespace Tarnvale.Client.Modes;

// The tier ladder: the tier and the next, the score or the running series, and the daily reward.
partial class PagePVP
{
    const byte TopTier = (byte)ETierType.eChampion;
    /// <summary>
    /// The value is eChallenger: the lowest tier that ShowScore may treat as having no steps.
    /// </summary>
    const byte MasterTier = (byte)ETierType.eChallenger;
    const float PulseLow = 0.4f;
    const float PulseSeconds = 0.5f;

    [Authored]
    RawImage[] imgTiers = [];

    /// <summary>Name and step of the current [0] and next [1] tier.</summary>
    [Authored]
    Text[] txtCurTier = [];

    [Authored]
    Text[] txtNextTier = [];

    /// <summary>[0] the score, [1] wins, [2] wins in a row.</summary>
    [Authored]
    Text[] txtRecords = [];

    [Authored]
    MatchRound[] mrInfo = [];

    [Authored]
    Text txtSurvivalTitle;

    [Authored]
    Text txtNextTierDesc;

    [Authored]
    Text txtRewardRemain;

    [Authored]
    UIRect rtNomalScoreGauge;

    [Authored]
    ButtonHelper btnNormalReward;

    [Authored]
    SceneObject objNormalScoreInfo;

    [Authored]
    SceneObject objSurvivalInfo;

    [Authored]
    TimeExpress teNormal;

    [Authored]
    ArrowGrading arrowMatch;

    [Authored]
    SwapSlot[] slotRewards = [];

    DictPVPGrade? cur_dict;

    /// <summary>
    /// Filled share of the gauge, set by ShowScore before it calls SizeScoreGauge.
    /// </summary>
    float scoreFraction;

    public void RefreshNormalRewardButton(short playCnt)
    {
        // Plays still missing: with 5 required and 3 played, the button is greyed and the text
        // says 2. At 0 or below the text is hidden and the button is left as it was.
        int left = DictStatic.pvpNormalRewardPlayCount - playCnt;
        txtRewardRemain.SceneObject.SetActive(left > 0);
        if (left <= 0)
            return;
        btnNormalReward.DisableAndGreyScale(GreyScaleType.LikeGreen);
        txtRewardRemain.Value = STR.Get("UI0097", left);
    }

    public void ReceiptReward(bool normal)
    {
        if (normal)
            VGameClient.Obj.OnGS_PVP_NORMAL_REWARD_RECEIPT_REQ();
        else
            VGameClient.Obj.OnGS_PVP_RANK_REWARD_RECEIPT_REQ();
    }

    void _init_pvp()
    {
        var info = _normal_info;
        cur_dict = DictPVPGrade.Get(info.m_byTier, info.m_byTierStep);
        // A tier and step missing from the table cannot be drawn, so the page removes itself and
        // nothing below runs.
        if (cur_dict is null)
        {
            PageMgr.Remove<PagePVP>();
            return;
        }
        ShowTier(cur_dict, imgTiers[0], txtCurTier);
        var (rise, drop, top) = LadderPlace(cur_dict, info.m_nTierScore);
        // Relies on grade ids running upwards without gaps. From id 7, a drop series shows 6 and
        // other cases show 8; the top grade shows itself, and that test comes first because no
        // higher id can be counted on.
        short nextId = (short)(
            top ? cur_dict.id
            : drop ? cur_dict.id - 1
            : cur_dict.id + 1
        );
        if (DictPVPGrade.Get(nextId) is not { } next)
        {
            PageMgr.Remove<PagePVP>();
            return;
        }
        ShowTier(next, imgTiers[1], txtNextTier);
        txtNextTierDesc.Value = STR.Get(top ? "UI0104" : "UI0090");
        if (rise || drop)
            ShowSeries(drop, info.m_byWin, info.m_byLose);
        else
            ShowScore(info.m_byTier, info.m_byTierStep, info.m_nTierScore);
        txtRecords[1].Value = $"{info.m_nWin}{STR.Get("UI0101")}";
        txtRecords[2].Value = $"{info.m_nSuccessionWin}{STR.Get("UI0101")}";
        ShowDailyRewards();
        RefreshNormalRewardButton(info.m_sPVPPlayCnt);
    }

    /// <summary>A rise or a drop puts the player into a series; the top of the ladder has nowhere to go.</summary>
    static (bool Rise, bool Drop, bool Top) LadderPlace(DictPVPGrade tier, int score) =>
        (
            tier.isRiseZone && score == DictStatic.pvpNormalTierStepMaxPoint,
            tier.isDropZone && score == 0,
            tier.tier == TopTier && tier.tierStep == 1
        );

    /// <summary>
    /// Both text arrays need two entries, name then step. If the texture is not found, the icon
    /// keeps its picture.
    /// </summary>
    static void ShowTier(DictPVPGrade tier, RawImage icon, Text[] texts)
    {
        if (UIAssets.GetTexture(CommonUI.GetPVPTierUI(tier.tier, false)) is { } texture)
            icon.Texture = texture;
        texts[0].Value = CommonUI.GetPVPTierUI(tier.tier, true);
        texts[1].Value = StepText(tier);
    }

    static string StepText(DictPVPGrade tier) => STR.Get(tier.isRankTier ? "UI0103" : "UI0081", tier.tierStep);

    /// <summary>
    /// Marks are grouped, not in order of play: wins first, then losses, then bouts to come. With
    /// five marks, 2 wins and 1 loss give win, win, lose, wait, wait, and the fourth pulses.
    /// </summary>
    void ShowSeries(bool drop, byte wins, byte losses)
    {
        arrowMatch.ChangeColor(drop ? 1 : 0);
        for (int i = 0; i < mrInfo.Length; i++)
            ShowMark(
                mrInfo[i],
                i < wins ? Mark.Win
                    : i < wins + losses ? Mark.Lose
                    : Mark.Wait
            );
        // A full series has no waiting mark, and the index would run past the array.
        if (wins + losses < mrInfo.Length)
            UITweenAlpha.Start(
                mrInfo[wins + losses].objWait,
                PulseLow,
                1,
                TWParam.New(PulseSeconds).Loop(TWLoop.PingPong).Curve(TWCurve.CurveLevel2)
            );
        txtSurvivalTitle.Value = STR.Get(drop ? "UI0106" : "UI0096");
        objSurvivalInfo.SetActive(true);
        objNormalScoreInfo.SetActive(false);
    }

    enum Mark
    {
        Wait,
        Win,
        Lose,
    }

    /// <summary>
    /// Exactly one of the three objects is active after this, whatever was shown before.
    /// </summary>
    static void ShowMark(MatchRound round, Mark mark)
    {
        round.objWait.SetActive(mark == Mark.Wait);
        round.objWin.SetActive(mark == Mark.Win);
        round.objLose.SetActive(mark == Mark.Lose);
    }

    /// <summary>The high tiers have no steps to climb, so their gauge is always full.</summary>
    void ShowScore(byte tier, byte step, int score)
    {
        objSurvivalInfo.SetActive(false);
        objNormalScoreInfo.SetActive(true);
        int max = DictStatic.pvpNormalTierStepMaxPoint;
        // The top tier has no steps at all; other tiers from MasterTier up lose theirs only at
        // step 0 or 1. From step 2 they still show score and maximum.
        bool noSteps = tier == TopTier || (tier >= MasterTier && step < 2);
        txtRecords[0].Value = STR.Get("UI0105", noSteps ? $"{score}" : $"{score}/{max}");
        // The cast keeps the fraction: 50 of 100 gives 0.5, where whole-number division would give
        // 0. A maximum of 0 or less counts as full instead of dividing by it.
        scoreFraction = noSteps || max <= 0 ? 1 : (float)score / max;
        SizeScoreGauge();
    }

    /// <summary>
    /// The gauge is a share of its track, which widens with the details board as it opens, so the gauge follows the
    /// board: sized once on the hidden board, a full gauge ran past its track or stopped short of its end.
    /// </summary>
    void SizeScoreGauge()
    {
        var track = (UIRect)rtNomalScoreGauge.Parent!;
        // The gauge's X offset is taken off both ends of the track. With a track of 300, an offset
        // of 4 and a share of 0.5, the width is 0.5 * 292 = 146.
        rtNomalScoreGauge.Width = scoreFraction * (track.Rect.Width - 2 * rtNomalScoreGauge.AnchoredPosition.X);
    }

    void ShowDailyRewards()
    {
        (EItemType Type, int Count)[] rewards =
        [
            (EItemType.Gold, DictStatic.pvpNormalRewardGold),
            (EItemType.PVPPoint, DictStatic.pvpNormalRewardPVPMoney),
            (EItemType.TicketNormal, DictStatic.pvpNormalRewardTicket),
        ];
        // Slots and rewards pair up by position, so the authored slot order decides where gold,
        // points and tickets appear; the shorter list ends the loop.
        for (int i = 0; i < slotRewards.Length && i < rewards.Length; i++)
        {
            // An unset slot, or one whose Swap gives nothing, is passed over without shifting the
            // rewards after it.
            if (!slotRewards[i] || slotRewards[i].Swap() is not { } slot)
                continue;
            var (type, count) = rewards[i];
            slot.Initialize(new VItemInfo((byte)type, 0, count), null);
        }
    }
}
