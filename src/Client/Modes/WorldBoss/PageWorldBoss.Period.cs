namespace Tarnvale.Client.Modes;

// The period's countdown, tickets, the fight, the lists and the last period's reward.
partial class PageWorldBoss
{
    const int SecondsPerDay = 86400;

    static int NextTicketPrice => TicketPrice.WorldBoss.Next(Info.m_byWorldBossTicketBuyCount);

    /// <summary>
    /// Between two lists the page turns the boss from open to resting and back by itself, a full period each. The
    /// record's seconds count from its arrival, and each later period from the end of the one before.
    /// </summary>
    IEnumerator PeriodTimer()
    {
        while (true)
        {
            string key = IsOpen ? "UI0402" : "UI0401";
            int seconds = Info.m_nWorldBossRemainSec;
            yield return LobbyCountdown.Run(
                txtRemainTime,
                () => Clock.RealTime,
                periodStart,
                seconds,
                left => STR.Get(key, STR.TIME(left, 2, true))
            );
            TurnPeriod(periodStart + seconds);
            RefreshBottomBtn();
        }
    }

    static void TurnPeriod(float startingAt)
    {
        var info = Info;
        bool wasOpen = IsOpen;
        info.m_byWorldBossState = (byte)(wasOpen ? EWorldBossState.Rest : EWorldBossState.Start);
        int days = wasOpen ? DictStatic.WorldBoss.cooltimeDay : DictStatic.WorldBoss.playDay;
        info.m_nWorldBossRemainSec = days * SecondsPerDay;
        periodStart = startingAt;
    }

    public void RefreshBottomBtn()
    {
        var info = Info;
        int held = AccountData.GetItemCount(EItemType.TicketWorldBoss);
        if (held != info.m_sWorldBossTicket)
            info.m_sWorldBossTicket = (short)held;
        int tickets = info.m_sWorldBossTicket;
        int bought = info.m_byWorldBossTicketBuyCount;
        int most = TicketPrice.WorldBoss.Most;
        bool canBuy = TicketPrice.WorldBoss.MayBuy(bought);
        bool closed = !IsOpen;
        bool showBuy = canBuy && !closed && tickets < 1;

        btnBuy.SceneObject.SetActive(showBuy);
        btnStart.SceneObject.SetActive(!showBuy);
        if (closed || tickets < 1)
            btnStart.DisableAndGreyScale(GreyScaleType.LikeOrange);
        else
            btnStart.EnableAndRecover();
        txtRankButton.Value = STR.Get(closed ? "UI0434" : "UI0435");
        txtTicketDesc.Value =
            !canBuy && tickets < 1 ? STR.Get("UI0410")
            : showBuy ? $"{NextTicketPrice} {STR.Get("UI0235")} ({bought}/{most})"
            : "";
        objTicketInfo.SetActive(txtTicketDesc.Value.Length == 0);
    }

    public void IncreaseBuyTicketCnt() =>
        Info.m_byWorldBossTicketBuyCount = (byte)TicketPrice.WorldBoss.CountAfterOne(Info.m_byWorldBossTicketBuyCount);

    public void SetMyLastRank(int lastRank) => Info.m_nLastMyRank = lastRank;

    public void DisableRewardReceipt()
    {
        Info.m_bRewardReceipt = true;
        btnGetReward.SetActive(false);
    }

    public void OnBuyTicket()
    {
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        purchase.SetProduct(EItemType.TicketWorldBoss, EItemType.CubicBoth, NextTicketPrice);
        purchase.SetEventBuyId(EEventID.eGS_WORLD_BOSS_TICKET_BUY_REQ);
    }

    /// <summary>Tickets and the period are the server's to check; the bar has greyed the button when it cannot act.</summary>
    public void OnStart()
    {
        if (GamePlayInfo.worldType == WorldType.Town)
            VGameClient.Obj.OnGS_WORLD_BOSS_START_REQ();
    }

    public void OnGetReward() => VGameClient.Obj.OnGS_WORLD_BOSS_REWARD_RECEIPT_REQ();

    public void OnRankList() => PageMgr.Add<PageList>()?.Set(PageList.EType.eWorldBossRank, Ranks);

    public void OnRewardList() =>
        PageMgr.Add<PageList>()?.Set(PageList.EType.eWorldBossReward, DictWorldBossReward.AllGet().Values.ToList());
}
