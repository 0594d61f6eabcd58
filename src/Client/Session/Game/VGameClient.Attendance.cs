/*
 * Opens the attendance calendars and books their daily rewards. Each list answer adds its page
 * unless that page is already open. A claim or a reset then updates the shared calendar data in
 * PageBaseAttendance, together with the claimed flag and the alarm in AccountData.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The attendance calendars.
partial class VGameClient
{
    public void OnGS_ATTEND_LIST_REQ() => Send(eGS_ATTEND_LIST_REQ);

    public void OnGS_ATTEND_NEW_LIST_REQ() => Send(eGS_ATTEND_NEW_LIST_REQ);

    public void OnGS_ATTEND_REWARD_RECEIPT_REQ(byte byAttendType, byte byAttendRewardDay) =>
        Send(eGS_ATTEND_REWARD_RECEIPT_REQ, Body().Put(byAttendType).Put(byAttendRewardDay));

    public void OnGS_ATTEND_RESET_REQ() => Send(eGS_ATTEND_RESET_REQ);

    void HandleAttendance()
    {
        Handle(eGS_ATTEND_LIST_ACK, OnGS_ATTEND_LIST_ACK);
        Handle(eGS_ATTEND_NEW_LIST_ACK, OnGS_ATTEND_NEW_LIST_ACK);
        Handle(eGS_ATTEND_REWARD_RECEIPT_ACK, OnGS_ATTEND_REWARD_RECEIPT_ACK);
        Handle(eGS_ATTEND_RESET_ACK, OnGS_ATTEND_RESET_ACK);
    }

    static void OnGS_ATTEND_LIST_ACK(VEventBuff body)
    {
        var calendar = body.Get<VAttendInfo>();
        var cumulative = body.Get<VAttendAccrueInfo>();
        // With the page already open the answer is dropped, so the first-open flag and the shown
        // calendar stay untouched.
        if (Page.Obj<PageAttendance>())
            return;
        AccountData.isFirstAttendOpen = true;
        PageMgr.Add<PageAttendance>()?.SetAttendData(calendar, cumulative);
    }

    static void OnGS_ATTEND_NEW_LIST_ACK(VEventBuff body)
    {
        var calendar = body.Get<VAttendInfo>();
        // This page accepts only a calendar of type eNew. Any other type is ignored even if the
        // page is closed.
        if (Page.Obj<PageAttendanceNew>() || calendar.m_byAttendType != (byte)EAttendType.eNew)
            return;
        AccountData.isFirstNewAttendOpen = true;
        PageMgr.Add<PageAttendanceNew>()?.SetAttendData(calendar);
    }

    static void OnGS_ATTEND_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out byte type).Get(out byte day);
        var items = body.Get<VItemList>();
        // These two flags come after the items in the body. The first keeps the alarm on while
        // rewards remain; the second is passed on to the calendar data.
        body.Get(out bool moreToClaim).Get(out bool cumulativeGrows);

        PageBaseAttendance.Data?.RewardReceiptAttendInfo(type, day, cumulativeGrows);
        // The calendar type is not looked at, so day 7 of any calendar reports the day 7
        // milestone.
        if (MilestoneOfDay(day) is { } milestone)
            Analytics.Report(milestone);
        AccountData.Insert(items);
        ShowReward(items, RewardTitle.Received);
        AccountData.SetAttendRewardReceipt((EAttendType)type, true);
        AccountData.SetAlarm(AlarmType.AttendReward, moreToClaim);
    }

    /// <summary>
    /// A reset makes the common calendar claimable again: its claimed flag is cleared and the alarm
    /// switched on. The message box is closed at the end.
    /// </summary>
    static void OnGS_ATTEND_RESET_ACK(VEventBuff body)
    {
        TakeItems(body);
        PageBaseAttendance.Data?.ResetAttendInfo();
        AccountData.SetAttendRewardReceipt(EAttendType.eCommon, false);
        AccountData.SetAlarm(AlarmType.AttendReward, true);
        PageMgr.Remove<PageMsgBox>();
    }

    /// <summary>
    /// Only days 7, 14, 21 and 30 have a milestone. Day 8, for example, gives null and nothing is
    /// reported.
    /// </summary>
    static Milestone? MilestoneOfDay(byte day) =>
        day switch
        {
            7 => Milestone.Login_Reward_D7,
            14 => Milestone.Login_Reward_D14,
            21 => Milestone.Login_Reward_D21,
            30 => Milestone.Login_Reward_D30,
            _ => null,
        };
}
