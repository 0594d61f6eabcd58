/*
 * Sends the mission requests and applies the answers to the mission records in AccountData, then
 * to the talk, daily or event page if it is open. Story and daily missions share AcceptMission and
 * the same RewardACK step, but daily ones also keep a completion mark that is set by a notice and
 * removed after the reward. ReportDailyProgress is the way in for other code that has a deed to
 * report, such as a PvP bout that was found. Two story missions and the last daily one also report
 * a milestone.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Story, daily and event missions. The client reports what happened; the server does the counting.
partial class VGameClient
{
    /// <summary>
    /// The mission ids whose progress answers report the chapter milestones in
    /// OnGS_MISSION_UPDATE_ACK.
    /// </summary>
    const short Chapter2FirstMission = 1053;
    const short Chapter3FirstMission = 1126;

    static PageTalk? Talk => Page.Obj<PageTalk>();
    static PageDailyMission? DailyPage => Page.Obj<PageDailyMission>();

    public void OnGS_MISSION_ACCEPT_REQ(short sMissionID) => Send(eGS_MISSION_ACCEPT_REQ, Body().Put(sMissionID));

    public void OnGS_MISSION_CANCEL_REQ(short sMissionID) => Send(eGS_MISSION_CANCEL_REQ, Body().Put(sMissionID));

    public void OnGS_MISSION_UPDATE_REQ(short sMissionID, int nCount) =>
        Send(eGS_MISSION_UPDATE_REQ, Body().Put(sMissionID).Put(nCount));

    public void OnGS_MISSION_REWARD_REQ(short sMissionID) => Send(eGS_MISSION_REWARD_REQ, Body().Put(sMissionID));

    public void OnGS_MISSION_DAILY_LIST_REQ(bool bClientUIView) =>
        Send(eGS_MISSION_DAILY_LIST_REQ, Body().Put(bClientUIView));

    public void OnGS_MISSION_DAILY_ACCEPT_REQ(short sMissionDailyID) =>
        Send(eGS_MISSION_DAILY_ACCEPT_REQ, Body().Put(sMissionDailyID));

    public void OnGS_MISSION_DAILY_UPDATE_REQ(short sActType, int nValue) =>
        Send(eGS_MISSION_DAILY_UPDATE_REQ, Body().Put(sActType).Put(nValue));

    public void OnGS_MISSION_DAILY_REWARD_RECEIPT_REQ(short sMissionDailyID) =>
        Send(eGS_MISSION_DAILY_REWARD_RECEIPT_REQ, Body().Put(sMissionDailyID));

    public void OnGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ(byte byType, short sRewardCount) =>
        Send(eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ, Body().Put(byType).Put(sRewardCount));

    public void OnGS_EVENT_MISSION_LIST_REQ() => Send(eGS_EVENT_MISSION_LIST_REQ);

    public void OnGS_EVENT_MISSION_REWARD_RECEIPT_REQ(short sEventID) =>
        Send(eGS_EVENT_MISSION_REWARD_RECEIPT_REQ, Body().Put(sEventID));

    /// <summary>Reports a deed, if an unfinished mission counts deeds of that kind.</summary>
    public void ReportDailyProgress(DictMission.ActType deed, int amount = 1)
    {
        // The check runs on the account copy and saves a message to the server when no open
        // mission would count the deed.
        if (AccountData.Mission.CheckExistAndNotComlete(deed))
            OnGS_MISSION_DAILY_UPDATE_REQ((short)deed, amount);
    }

    void HandleMissions()
    {
        Handle(eGS_MISSION_ACCEPT_ACK, OnGS_MISSION_ACCEPT_ACK);
        Handle(eGS_MISSION_CANCEL_ACK, OnGS_MISSION_CANCEL_ACK);
        Handle(eGS_MISSION_UPDATE_ACK, OnGS_MISSION_UPDATE_ACK);
        Handle(eGS_MISSION_REWARD_ACK, OnGS_MISSION_REWARD_ACK);
        Handle(eGS_MISSION_DAILY_LIST_ACK, OnGS_MISSION_DAILY_LIST_ACK);
        Handle(eGS_MISSION_DAILY_ACCEPT_ACK, OnGS_MISSION_DAILY_ACCEPT_ACK);
        Handle(eGS_MISSION_DAILY_UPDATE_ACK, OnGS_MISSION_DAILY_UPDATE_ACK);
        Handle(eMissionDailyComplete_NOT, OnMissionDailyComplete_NOT);
        Handle(eGS_MISSION_DAILY_REWARD_RECEIPT_ACK, OnGS_MISSION_DAILY_REWARD_RECEIPT_ACK);
        Handle(eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_ACK, OnGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_ACK);
        Handle(eGS_EVENT_MISSION_LIST_ACK, OnGS_EVENT_MISSION_LIST_ACK);
        Handle(eGS_EVENT_MISSION_COMPLETE_NOT, OnGS_EVENT_MISSION_COMPLETE_NOT);
        Handle(eGS_EVENT_MISSION_REWARD_RECEIPT_ACK, OnGS_EVENT_MISSION_REWARD_RECEIPT_ACK);
    }

    static void OnGS_MISSION_ACCEPT_ACK(VEventBuff body) => AcceptMission(body.Get<short>());

    static void OnGS_MISSION_CANCEL_ACK(VEventBuff body)
    {
        AccountData.Mission.CancelACK(body.Get<short>());
        Talk?.OnMissionCancelACK();
    }

    static void OnGS_MISSION_UPDATE_ACK(VEventBuff body)
    {
        body.Get(out short id).Get(out int total);
        // The answer names only the mission, while UpdateACK goes by kind of deed and target, so
        // both are looked up in the table. Without a row the progress is dropped, but the
        // milestones below are still tested.
        if (DictMission.Get(id) is { } mission)
            AccountData.Mission.UpdateACK((DictMission.ActType)mission.actType, mission.targetID, total);
        if (id == Chapter2FirstMission)
            Analytics.Report(Milestone.Chapter_2_First_Dungeon_Entered);
        else if (id == Chapter3FirstMission)
            Analytics.Report(Milestone.Chapter_3_First_Dungeon_Entered);
    }

    static void OnGS_MISSION_REWARD_ACK(VEventBuff body)
    {
        body.Get(out short id);
        // The items follow the id in the body. They are taken before the mission is marked as
        // rewarded, and the reward is shown before the talk page goes on.
        var items = TakeItems(body);
        AccountData.Mission.RewardACK(id);
        ShowReward(items, RewardTitle.Mission);
        Talk?.OnMissionCompleteACK(id);
    }

    /// <summary>A new list is shown at once, also the one that the turn of the day brings.</summary>
    static void OnGS_MISSION_DAILY_LIST_ACK(VEventBuff body)
    {
        // The flag is not used, but it must be read to bring the body to the list behind it.
        body.Get(out bool _);
        // The data is updated before the page is refreshed or added. The list is read before the
        // counts, since arguments are evaluated from left to right.
        AccountData.UpdateDailyMission(body.Get<List<VMissionDailyInfo>>(), body.Get<VMissionDailyCountInfo>());
        if (DailyPage is { } page)
            page.Refresh();
        else
            PageMgr.Add<PageDailyMission>();
    }

    static void OnGS_MISSION_DAILY_ACCEPT_ACK(VEventBuff body)
    {
        body.Get(out short id);
        AcceptMission(id);
        // The daily page shows a state of its own, which AcceptMission does not touch.
        DailyPage?.RefreshState(id, EDailyMissionState.eProgress);
    }

    /// <summary>The server counts the deed; a goal reached comes as a completion notice of its own.</summary>
    static void OnGS_MISSION_DAILY_UPDATE_ACK() { }

    static void OnMissionDailyComplete_NOT(VEventBuff body)
    {
        body.Get(out short id);
        // A notice for a mission that the account copy does not hold is ignored.
        if (AccountData.GetDailyMission(id) is not { } mission)
            return;
        // The notice brings no count, so the mission's own goal is passed as the total: with a
        // goal of 10, UpdateACK gets 10, whatever was counted before. A daily mission is passed
        // with -1 in place of a target id.
        AccountData.Mission.UpdateACK((DictMission.ActType)mission.m_sActType, -1, mission.m_nGoalCount);
        AccountData.SetDailyMissionComplete(id);
    }

    static void OnGS_MISSION_DAILY_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out short id);
        var items = TakeItems(body);
        AccountData.Mission.RewardACK(id);
        // Marked before the check below, so that the mission just rewarded counts towards having
        // completed them all.
        AccountData.UpdateDailyMissionComplete(id, true);
        if (AccountData.CheckDailyMissionAllCompleted())
            Analytics.Report(Milestone.Daily_Quests_Completed);
        ShowReward(items, RewardTitle.Mission);
        Talk?.OnMissionCompleteACK(id);
        // Removed only at the end, after the check for all missions and the talk page have run.
        AccountData.RemoveDailyMissionComplete(id);
    }

    static void OnGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out byte period).Get(out short received);
        // The items are the last part of the body, so this must stay below the reads of the period
        // and the count.
        ShowReward(TakeItems(body), RewardTitle.Mission);
        AccountData.UpdateDailyMissionCount(period, received);
        DailyPage?.RefreshAccureReward(period, received);
    }

    static void OnGS_EVENT_MISSION_LIST_ACK(VEventBuff body)
    {
        var missions = body.Get<List<VEventMissionInfo>>();
        PageMgr.Add<PageEventMission>()?.Set(missions);
    }

    static void OnGS_EVENT_MISSION_COMPLETE_NOT(VEventBuff body)
    {
        body.Get(out short eventId);
        PopupNoty.Add(PopupNoty.Type.EventMission, eventId, 0);
        AccountData.SetEventMissionComplete(eventId, true);
    }

    static void OnGS_EVENT_MISSION_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        var mission = body.Get<VEventMissionInfo>();
        ShowReward(TakeItems(body), RewardTitle.Received);
        // The page's data is only updated while the page is open; the completion mark below is
        // handled in either case.
        if (Page.Obj<PageEventMission>())
            PageEventMission.InsertEventMissionData(mission);
        // The mark goes once no reached step is left to receive. With m_byStep 3 and m_byMaxStep
        // 5, a receipt step of 2 keeps it, as 2 > 5 and 2 >= 3 are both false, and a receipt step
        // of 3 removes it. The first test also removes it when the receipt step has passed the
        // maximum, such as 4 with a maximum of 3.
        if (mission.m_byRewardReceiptStep > mission.m_byMaxStep || mission.m_byRewardReceiptStep >= mission.m_byStep)
            AccountData.RemoveEventMissionComplete(mission.m_sEventID);
    }

    /// <summary>
    /// Shared by the answers for story and daily missions; the record is updated before the talk
    /// page hears of it.
    /// </summary>
    static void AcceptMission(short id)
    {
        AccountData.Mission.AcceptACK(id);
        Talk?.OnMissionAcceptACK(id);
    }
}
