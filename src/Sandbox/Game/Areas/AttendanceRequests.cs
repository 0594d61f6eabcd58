/*
 * Serves the attendance calendars: listing them, claiming a day's reward and resetting the common
 * one. A board holds the next day to claim and the date of the last claim, and TickOff moves both
 * on for the common and the new player's boards. Listing and claiming fetch the common board
 * through CommonBoard, so that a finished calendar has started over before it is shown or checked.
 */
namespace Tarnvale.Sandbox;

/// <summary>The common, cumulative and new player's calendars.</summary>
static class AttendanceRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_ATTEND_LIST_REQ, List);
        routes.Add(eGS_ATTEND_NEW_LIST_REQ, ListNewPlayer);
        routes.Add(eGS_ATTEND_REWARD_RECEIPT_REQ, Claim);
        routes.Add(eGS_ATTEND_RESET_REQ, Reset);
    }

    static void List(Request request) =>
        request
            .Answer.Put(Describe(request, EAttendType.eCommon, CommonBoard(request)))
            .Put(request.Account.Attendance.Cumulative);

    static void ListNewPlayer(Request request) =>
        request.Answer.Put(Describe(request, EAttendType.eNew, request.Account.Attendance.NewPlayer));

    static void Claim(Request request)
    {
        request.Body.Get(out byte type).Get(out byte day);
        var attendance = request.Account.Attendance;
        var reward = DictAttendance.Get(type, day) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        bool cumulativeGrows = false;
        switch ((EAttendType)type)
        {
            case EAttendType.eCommon:
                TickOff(CommonBoard(request), day, request.Now.GameDay);
                // Of the three kinds of claim, only a common one can grow the cumulative count;
                // the answer's last value tells the client whether it did.
                cumulativeGrows = attendance.Accrue(request.Now.GameDay);
                break;
            case EAttendType.eNew:
                TickOff(attendance.NewPlayer, day, request.Now.GameDay);
                break;
            default:
                // Every other type lands here. The row that the client asked for must equal the
                // reward that is due now, and its day is then stored as the last one received.
                Refusal.Unless(attendance.CumulativeDue() == reward, eFRET_ATTEND_ACCRUE_COUNT_NOT);
                attendance.Cumulative.m_byRewardReceipt = day;
                break;
        }
        request.Inventory.Give(reward.rewardInfo);
        request.Answer.Put(type).Put(day).Put(request.Inventory.Changes);
        request.Answer.Put(attendance.HasReward(request.Now.GameDay)).Put(cumulativeGrows);
    }

    static void Reset(Request request)
    {
        request.Inventory.Pay(EItemType.CubicCash, DictStatic.attendanceResetCubic);
        // With no last claim, TickOff lets day 1 be claimed at once, even if a day was already
        // claimed today.
        var board = request.Account.Attendance.Common;
        (board.NextDay, board.LastClaim) = (1, null);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>The common calendar starts over on the day after its last.</summary>
    static AttendanceBoard CommonBoard(Request request)
    {
        var board = request.Account.Attendance.Common;
        // If the last day were 28, claiming it would leave NextDay at 29. It stays there for the
        // rest of that game day, and the first listing or claim on another day sets it to 1.
        if (
            board.NextDay > DictAttendance.GetAttendMaxDay((byte)EAttendType.eCommon)
            && board.LastClaim != request.Now.GameDay
        )
            board.NextDay = 1;
        return board;
    }

    static void TickOff(AttendanceBoard board, byte day, DateOnly today)
    {
        // Both checks come before any change, so a refused claim leaves the board as it was. A
        // second claim on the same day is told so, whichever day it names.
        Refusal.Unless(board.LastClaim != today, eFRET_ATTEND_TODAY_ALREADY);
        Refusal.Unless(board.NextDay == day, eFRET_REWARD_RECEIPT_NOT);
        board.NextDay++;
        board.LastClaim = today;
    }

    static VAttendInfo Describe(Request request, EAttendType type, AttendanceBoard board) =>
        new()
        {
            m_byAttendType = (byte)type,
            m_byAttendDay = board.NextDay,
            m_bAttendToday = board.LastClaim == request.Now.GameDay,
        };
}
