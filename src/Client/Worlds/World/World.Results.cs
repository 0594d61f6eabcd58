namespace Tarnvale.Client.Worlds;

// What the player sees once the outcome is known.
partial class World
{
    const float ResultBannerDelay = 0.4f;
    const float LoseDelay = 2;
    const float LoseNoticeTime = 3;

    /// <param name="rank">Stars, or in the tower the index of the rank letter.</param>
    public void OnRecvPlayResult(bool victoryUseB, VItemList? vItemList, EDunResult eResult, byte rank)
    {
        OnToggleUI(UIMaskUtility.UI_RESULT);
        ClearLastNumbers();
        if (!InPvp && eResult == EDunResult.eLose)
        {
            StartRoutine(_DelayedShowLosePage(LoseDelay));
            return;
        }

        Music.Play("IntroducePC", true);
        if (eResult == EDunResult.eWin && UnitManager.myUnit is { die: false } me)
            me.PlayWin(victoryUseB);
        else if (InPvp)
        {
            PoseForTheDuelsEnd(eResult);
            StartRoutine(_DelayedShowLosePaseResult(LoseDelay, eResult));
        }
        else if (!Page.Obj<PageResult>())
            PageMgr.Add<PageResult>();

        FillResult(vItemList, rank);
        if (vItemList is not null)
            FillLoot(vItemList);
    }

    /// <summary>
    /// The numbers of the last blows and heals rise on the scene's clock, which the finish slows nearly to a stop, and
    /// would hang over the pose and the result; so would those of a blow that was in flight and lands after.
    /// </summary>
    static void ClearLastNumbers()
    {
        if (HitBalloonMgr.single)
            HitBalloonMgr.single.Still();
    }

    static bool RandomVictoryPose() => Rng.Range(0, 2) == 1;

    void FillResult(VItemList? items, byte rank)
    {
        bool paysGold = !InPvp && !InTower;
        PageResult.Init();
        PageResult.accquiredGold = paysGold ? GoldGained(items) + DungeonRewardGold() : 0;
        PageResult.clearTimeSec = Maths.FloorToInt(GetClearTime());
        PageResult.maxCombo = PageBattle.single && PageBattle.single.combo ? PageBattle.single.combo.maxCombo : 0;
        // The victory pose has counted it already; a lost or drawn bout did not, and would show none of the damage dealt.
        CalcMyDPS();
        PageResult.clearDPS = (int)finalDPS;
        PageResult.rank = InTower ? rank : RunStars.Most - Math.Min((int)rank, RunStars.Most);
        PageResult.noRank = InPvp;
        if (InPvp && duelEnd is { } reason)
            PageResult.endReason = STR.Get(reason);
    }

    static int GoldGained(VItemList? items) =>
        items?.m_listMoneyInfo.Where(IsGold).Sum(gold => Math.Max(0, gold.m_nValue - gold.m_nPrevValue)) ?? 0;

    static int DungeonRewardGold() =>
        GamePlayInfo.curDunType != EDunType.eGold && SelectedDungeon is { } dungeon
            ? dungeon.rewardInfo.Append(dungeon.rewardBonusInfo).Where(IsGold).Sum(gold => gold.m_nValue)
            : 0;

    static bool IsGold(VItemInfo item) => item.m_eType == EItemType.Gold;

    static void FillLoot(VItemList items)
    {
        List<VItemInfo> loot = [];
        foreach (var item in items.GetAllList().Where(item => item.m_nValue >= item.m_nPrevValue))
        {
            if (item.m_eType == EItemType.UnitExp)
                PageResult.accquiredExp = item.m_nValue - item.m_nPrevValue;
            else if (!IsGold(item))
                loot.Add(item);
        }
        PageResult.accquiredItems = loot;
    }

    IEnumerator _DelayedShowLosePage(float delay)
    {
        PageBattle.WithdrawLeaveQuestion();
        HaltEnemies();
        ShowTitleMsg(TitleMsg.Lose, ResultBannerDelay, true);
        yield return Wait.Seconds(ResultBannerDelay + delay);

        bool leaving = false;
        ShowNotice("UI0245", Leave);
        yield return Wait.Seconds(LoseNoticeTime);
        Leave();

        void Leave()
        {
            if (!leaving)
                GamePlayInfo.ReturnTown();
            leaving = true;
        }
    }

    static IEnumerator _DelayedShowLosePaseResult(float delay, EDunResult eResult)
    {
        yield return Wait.Seconds(delay);
        var page = PageMgr.Add<PageResult>();
        if (eResult != EDunResult.eWin)
            page.TitleTheUnwon(eResult == EDunResult.eLose ? "LOSE" : "DRAW");
    }
}
