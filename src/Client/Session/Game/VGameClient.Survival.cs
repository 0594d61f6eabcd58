/*
 * Takes the player from the survival lobby into a match, and handles lives and the point reward.
 * HandleSurvival ties the answers to their handlers; the list answer opens the lobby with its
 * info, which later answers change in place. A search starts and ends in Matching, and the OK
 * notice enters the arena. Where the lobby has closed, its steps are skipped while the account and
 * Matching are still updated.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Joining the survival arena, and its lives and reward.
partial class VGameClient
{
    static PageSurvival? SurvivalLobby => Page.Obj<PageSurvival>();

    public void OnGS_SURVIVAL_LIST_REQ() => Send(eGS_SURVIVAL_LIST_REQ);

    public void OnGS_SURVIVAL_MATCH_REQ(short sBestBSUID) => Send(eGS_SURVIVAL_MATCH_REQ, Body().Put(sBestBSUID));

    public void OnGS_SURVIVAL_MATCH_CANCEL_REQ() => Send(eGS_SURVIVAL_MATCH_CANCEL_REQ);

    public void OnGS_SURVIVAL_LIFE_POINT_BUY_REQ() => Send(eGS_SURVIVAL_LIFE_POINT_BUY_REQ);

    public void OnGS_SURVIVAL_REWARD_RECEIPT_REQ() => Send(eGS_SURVIVAL_REWARD_RECEIPT_REQ);

    void HandleSurvival()
    {
        Handle(eGS_SURVIVAL_LIST_ACK, OnGS_SURVIVAL_LIST_ACK);
        Handle(eGS_SURVIVAL_MATCH_ACK, OnGS_SURVIVAL_MATCH_ACK);
        Handle(eGS_SURVIVAL_MATCH_CANCEL_ACK, OnGS_SURVIVAL_MATCH_CANCEL_ACK);
        Handle(eGS_SURVIVAL_MATCH_OK_NOT, OnGS_SURVIVAL_MATCH_OK_NOT);
        Handle(eGS_SURVIVAL_LIFE_POINT_BUY_ACK, OnGS_SURVIVAL_LIFE_POINT_BUY_ACK);
        Handle(eGS_SURVIVAL_REWARD_RECEIPT_ACK, OnGS_SURVIVAL_REWARD_RECEIPT_ACK);
    }

    static void OnGS_SURVIVAL_LIST_ACK(VEventBuff body)
    {
        var state = body.Get<VSurvivalInfo>();
        // The points are kept both in the account and in the lobby's info. The account gets them
        // first, so the page and the alarm check that follow can already rely on them.
        AccountData.Insert(EItemType.SurvivalPoint, state.m_nSurvivalPoint);
        PageMgr.Add<PageSurvival>()?.info = state;
        AccountData.CheckAlarm(AlarmType.SurvivalReward);
    }

    static void OnGS_SURVIVAL_MATCH_ACK()
    {
        StartMatching(Matching.State.Surviver, SurvivalLobby);
        SurvivalLobby?.OnStartMatching();
    }

    static void OnGS_SURVIVAL_MATCH_CANCEL_ACK()
    {
        Matching.OnEnd();
        SurvivalLobby?.OnCanceled();
        // The callback runs after the search has ended in Matching, so an action that waits for
        // the cancel does not find it still running.
        Net.onCancelAck?.Invoke();
    }

    static void OnGS_SURVIVAL_MATCH_OK_NOT(VEventBuff body)
    {
        var (host, port, roomUid) = ReadRoomAddress(body);
        Log.Info($"OnGS_SURVIVAL_MATCH_OK_NOT, strIP : {host}, sPort : {port}");
        Net.Enter_Survival(host, port, roomUid);
    }

    static void OnGS_SURVIVAL_LIFE_POINT_BUY_ACK(VEventBuff body)
    {
        body.Get(out byte lives);
        TakeItems(body);
        // Lives are stored only in the lobby's info. With the lobby closed the number is dropped,
        // while the items above have still been applied.
        SurvivalLobby?.info.m_byLife = lives;
        SurvivalLobby?.OnAddLife();
    }

    static void OnGS_SURVIVAL_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        TakeItems(body);
        if (SurvivalLobby is { } lobby)
        {
            // The answer brings items but no new point total, so the total is worked out here from
            // the lobby's own count before the page redraws.
            lobby.info.m_nSurvivalPoint = SurvivalBox.PointsAfterOpening(lobby.info.m_nSurvivalPoint);
            lobby.OnRecvReward();
        }
        // The alarm is cleared outside the branch, so it goes off even when the lobby has closed.
        AccountData.SetAlarm(AlarmType.SurvivalReward, false);
    }
}
