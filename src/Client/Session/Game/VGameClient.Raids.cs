/*
 * Finds a party for a raid and moves the player into it. The request methods only send an event,
 * and HandleRaids ties each answer or notice to its handler. The list answer opens the lobby page,
 * a match answer starts the search state in Matching, and party notices update the member count
 * until a cancel answer ends the search or an OK notice enters the raid. The lobby is looked up
 * afresh at each use, and steps on it are skipped while it is closed.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Gathering a party for a raid.
partial class VGameClient
{
    static PageRaidBoss? RaidLobby => Page.Obj<PageRaidBoss>();

    public void OnGS_RAID_LIST_REQ() => Send(eGS_RAID_LIST_REQ);

    public void OnGS_RAID_MATCH_REQ(byte byDiff, string strSpeak, short sBestBSUID) =>
        Send(eGS_RAID_MATCH_REQ, Body().Put(byDiff).Put(strSpeak).Put(sBestBSUID));

    public void OnGS_RAID_CODE_MATCH_REQ(byte byDiff, string strSpeak, string strCode, short sBestBSUID) =>
        Send(eGS_RAID_CODE_MATCH_REQ, Body().Put(byDiff).Put(strSpeak).Put(strCode).Put(sBestBSUID));

    public void OnGS_RAID_MATCH_CANCEL_REQ() => Send(eGS_RAID_MATCH_CANCEL_REQ);

    public void OnGS_RAID_REWARD_TICKET_BUY_REQ() => Send(eGS_RAID_REWARD_TICKET_BUY_REQ);

    void HandleRaids()
    {
        Handle(eGS_RAID_LIST_ACK, OnGS_RAID_LIST_ACK);
        Handle(eGS_RAID_MATCH_ACK, OnGS_RAID_MATCH_ACK);
        Handle(eGS_RAID_CODE_MATCH_ACK, OnGS_RAID_CODE_MATCH_ACK);
        Handle(eGS_RAID_MATCH_USER_ADD_NOT, OnGS_RAID_MATCH_USER_ADD_NOT);
        Handle(eGS_RAID_MATCH_USER_REMOVE_NOT, OnGS_RAID_MATCH_USER_REMOVE_NOT);
        Handle(eGS_RAID_MATCH_CANCEL_ACK, OnGS_RAID_MATCH_CANCEL_ACK);
        Handle(eGS_RAID_MATCH_OK_NOT, OnGS_RAID_MATCH_OK_NOT);
        Handle(eGS_RAID_REWARD_TICKET_BUY_ACK, OnGS_RAID_REWARD_TICKET_BUY_ACK);
    }

    static void OnGS_RAID_LIST_ACK(VEventBuff body)
    {
        var state = body.Get<VRaidInfo>();
        PageMgr.Add<PageRaidBoss>()?.info = state;
    }

    static void OnGS_RAID_MATCH_ACK() => OnRaidSearchStarted();

    static void OnGS_RAID_CODE_MATCH_ACK() => OnRaidSearchStarted();

    static void OnGS_RAID_MATCH_USER_ADD_NOT(VEventBuff body) => OnRaidPartyChanged(body);

    static void OnGS_RAID_MATCH_USER_REMOVE_NOT(VEventBuff body) => OnRaidPartyChanged(body);

    static void OnRaidSearchStarted()
    {
        StartMatching(Matching.State.Raid, RaidLobby);
        // The count starts at 1 with the search itself and is static, so it is set even while no
        // lobby is open; later notices replace it with the number they carry.
        PageRaidBoss.OnChangeJoinedCnt(1);
        RaidLobby?.OnStartMatching();
    }

    /// <summary>
    /// The body carries the new total, not a difference, so joining and leaving need no separate
    /// arithmetic.
    /// </summary>
    static void OnRaidPartyChanged(VEventBuff body) => PageRaidBoss.OnChangeJoinedCnt(body.Get<int>());

    static void OnGS_RAID_MATCH_CANCEL_ACK()
    {
        Matching.OnEnd();
        PageRaidBoss.repeating = false;
        RaidLobby?.OnCancelMatching();
        // This runs last, so that a callback waiting for the cancel finds the search already ended
        // in Matching and the lobby already reset.
        Net.onCancelAck?.Invoke();
    }

    static void OnGS_RAID_MATCH_OK_NOT(VEventBuff body)
    {
        // The address must be read before the speeches, because each read takes the next value
        // from the body.
        var (host, port, roomUid) = ReadRoomAddress(body);
        var speeches = body.Get<Dictionary<long, string>>();
        Log.Info($"OnGS_RAID_MATCH_OK_NOT, strIP : {host}, sPort : {port}");
        Net.Enter_Raid(host, port, roomUid, speeches);
    }

    static void OnGS_RAID_REWARD_TICKET_BUY_ACK(VEventBuff body)
    {
        ShowReward(TakePurchase(body), RewardTitle.Bought);
        RaidLobby?.RefreshTicket(true);
    }
}
