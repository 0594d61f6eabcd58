/*
 * Runs the search for a PvP bout and keeps the lobby, tickets, rewards and ranking up to date. A
 * search has two stages: the ACK of a match request only starts the matching state, and a later
 * NOT brings the address of the room, which OnPvpMatchFound enters. The normal, ranked and code
 * variants differ only in the EPVPType that they pass on. Cancelling clears the same state that
 * _pvp_match set. The lobby page may be closed at any stage, so each call to it allows for null.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Finding a PvP bout, and its tickets, rewards and rankings.
partial class VGameClient
{
    static PagePVP? PvpLobby => Page.Obj<PagePVP>();

    public void OnGS_PVP_LIST_REQ() => Send(eGS_PVP_LIST_REQ);

    public void OnGS_PVP_NORMAL_MATCH_REQ(short sBestBSUID) => Send(eGS_PVP_NORMAL_MATCH_REQ, Body().Put(sBestBSUID));

    public void OnGS_PVP_RANK_MATCH_REQ(short sBestBSUID) => Send(eGS_PVP_RANK_MATCH_REQ, Body().Put(sBestBSUID));

    public void OnGS_PVP_CODE_MATCH_REQ(string strCode, short sBestBSUID) =>
        Send(eGS_PVP_CODE_MATCH_REQ, Body().Put(strCode).Put(sBestBSUID));

    public void OnGS_PVP_MATCH_CANCEL_REQ(byte byPVPType) => Send(eGS_PVP_MATCH_CANCEL_REQ, Body().Put(byPVPType));

    public void OnGS_PVP_NORMAL_REWARD_RECEIPT_REQ() => Send(eGS_PVP_NORMAL_REWARD_RECEIPT_REQ);

    public void OnGS_PVP_RANK_REWARD_RECEIPT_REQ() => Send(eGS_PVP_RANK_REWARD_RECEIPT_REQ);

    public void OnGS_PVP_NORMAL_TICKET_BUY_REQ() => Send(eGS_PVP_NORMAL_TICKET_BUY_REQ);

    public void OnGS_PVP_RANK_TICKET_BUY_REQ() => Send(eGS_PVP_RANK_TICKET_BUY_REQ);

    public void OnGS_PVP_NORMAL_RANK_LIST_REQ() => Send(eGS_PVP_NORMAL_RANK_LIST_REQ);

    public void OnGS_PVP_RANK_LIST_REQ() => Send(eGS_PVP_RANK_LIST_REQ);

    void HandlePvp()
    {
        Handle(eGS_PVP_LIST_ACK, OnGS_PVP_LIST_ACK);
        Handle(eGS_PVP_NORMAL_MATCH_ACK, OnGS_PVP_NORMAL_MATCH_ACK);
        Handle(eGS_PVP_RANK_MATCH_ACK, OnGS_PVP_RANK_MATCH_ACK);
        Handle(eGS_PVP_CODE_MATCH_ACK, OnGS_PVP_CODE_MATCH_ACK);
        Handle(eGS_PVP_NORMAL_MATCH_NOT, OnGS_PVP_NORMAL_MATCH_NOT);
        Handle(eGS_PVP_RANK_MATCH_NOT, OnGS_PVP_RANK_MATCH_NOT);
        Handle(eGS_PVP_CODE_MATCH_NOT, OnGS_PVP_CODE_MATCH_NOT);
        Handle(eGS_PVP_MATCH_CANCEL_ACK, OnGS_PVP_MATCH_CANCEL_ACK);
        Handle(eGS_PVP_NORMAL_REWARD_RECEIPT_ACK, OnGS_PVP_NORMAL_REWARD_RECEIPT_ACK);
        Handle(eGS_PVP_RANK_REWARD_RECEIPT_ACK, OnGS_PVP_RANK_REWARD_RECEIPT_ACK);
        Handle(eGS_PVP_NORMAL_TICKET_BUY_ACK, OnGS_PVP_NORMAL_TICKET_BUY_ACK);
        Handle(eGS_PVP_RANK_TICKET_BUY_ACK, OnGS_PVP_RANK_TICKET_BUY_ACK);
        Handle(eGS_PVP_NORMAL_RANK_LIST_ACK, OnGS_PVP_NORMAL_RANK_LIST_ACK);
        Handle(eGS_PVP_RANK_LIST_ACK, OnGS_PVP_RANK_LIST_ACK);
    }

    static void OnGS_PVP_LIST_ACK(VEventBuff body)
    {
        var normal = body.Get<VPVPNormalInfo>();
        var ranked = body.Get<VPVPRankInfo>();
        var coded = body.Get<VPVPCodeInfo>();
        var counts = body.Get<Dictionary<byte, short>>();
        // These four values end the body and must be read in this order, after the three records
        // and the counts.
        body.Get(out int ticketSeconds).Get(out int myRank).Get(out int seasonSeconds).Get(out bool hasRankReward);

        InsertCounts(counts);
        OpenOnce<PagePVP>()?.SetInfo(normal, ranked, coded, myRank, seasonSeconds, hasRankReward);
        // The alarm turns on when the play count reaches the threshold: if that were 5, 4 bouts
        // would leave it off and 5 would switch it on. It is set either way, so a list with a
        // lower count also clears an old alarm.
        AccountData.SetAlarm(AlarmType.NormalPVPReward, normal.m_sPVPPlayCnt >= DictStatic.pvpNormalRewardPlayCount);
        AccountData.SetTicketPVPRemainTime(ticketSeconds, false);
    }

    /// <summary>
    /// This answer is handled without a body, since the type follows from the event itself.
    /// </summary>
    static void OnGS_PVP_NORMAL_MATCH_ACK() => _pvp_match(EPVPType.eNormal);

    static void OnGS_PVP_RANK_MATCH_ACK() => _pvp_match(EPVPType.eRank);

    static void OnGS_PVP_CODE_MATCH_ACK() => _pvp_match(EPVPType.eCode);

    void OnGS_PVP_NORMAL_MATCH_NOT(VEventBuff body) => OnPvpMatchFound(EPVPType.eNormal, body);

    void OnGS_PVP_RANK_MATCH_NOT(VEventBuff body) => OnPvpMatchFound(EPVPType.eRank, body);

    void OnGS_PVP_CODE_MATCH_NOT(VEventBuff body) => OnPvpMatchFound(EPVPType.eCode, body);

    static void _pvp_match(EPVPType type)
    {
        StartMatching(Matching.State.PvP, PvpLobby);
        // The type is stored before the lobby is told of the change, so the lobby can already read
        // it while it updates.
        PVPInfo.currentType = type;
        PvpLobby?.ChangeMatchingState();
    }

    /// <summary>
    /// Not static, unlike _pvp_match, because reporting the deed sends a request through this
    /// client.
    /// </summary>
    void OnPvpMatchFound(EPVPType type, VEventBuff body)
    {
        var (host, port, roomUid) = ReadRoomAddress(body);
        // A bout arranged by code does not count towards the daily missions; normal and ranked
        // ones do. The report is made before the client enters the room.
        if (type != EPVPType.eCode)
            ReportDailyProgress(DictMission.ActType.PVPPlay);
        Net.Enter_PVP(type, host, port, roomUid);
    }

    static void OnGS_PVP_MATCH_CANCEL_ACK()
    {
        // The type and the matching state are cleared before the lobby updates, so it does not
        // find the cancelled search still running.
        PVPInfo.Clear();
        Matching.OnEnd();
        PvpLobby?.ChangeMatchingState();
        // Whoever waits for the cancellation is called last, when the state is already clear; with
        // nobody waiting, nothing happens.
        Net.onCancelAck?.Invoke();
    }

    static void OnGS_PVP_NORMAL_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        var items = TakeItems(body);
        // The count shown at the reward button starts again from zero once the reward is received.
        PvpLobby?.RefreshNormalRewardButton(0);
        ShowReward(items, RewardTitle.Pvp);
        // Switched off here directly, without waiting for the next PvP list to work it out from
        // the play count.
        AccountData.SetAlarm(AlarmType.NormalPVPReward, false);
    }

    static void OnGS_PVP_RANK_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        var items = TakeItems(body);
        // The items are already taken at this point, so a closed lobby costs the player nothing
        // and the reward is still shown.
        PvpLobby?.ReceiptRankReward();
        ShowReward(items, RewardTitle.Pvp);
        AccountData.SetAlarm(AlarmType.RankPVPReward, false);
    }

    static void OnGS_PVP_NORMAL_TICKET_BUY_ACK(VEventBuff body) =>
        ShowReward(TakePurchase(body), RewardTitle.PvpTickets);

    static void OnGS_PVP_RANK_TICKET_BUY_ACK(VEventBuff body) => ShowReward(TakePurchase(body), RewardTitle.PvpTickets);

    static void OnGS_PVP_NORMAL_RANK_LIST_ACK(VEventBuff body) => body.Get<List<VPVPRankListInfo>>();

    static void OnGS_PVP_RANK_LIST_ACK(VEventBuff body)
    {
        var ranking = body.Get<List<VPVPRankListInfo>>();
        // The list page is told which type of ranking it gets together with the entries.
        PageMgr.Add<PageList>()?.Set(PageList.EType.eRankPVPRank, ranking);
    }
}
