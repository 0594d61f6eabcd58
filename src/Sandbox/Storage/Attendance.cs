namespace Tarnvale.Sandbox;

/// <summary>An account's progress on the attendance calendars.</summary>
sealed class Attendance
{
    const byte CumulativeType = (byte)EAttendType.eCumulative;

    public AttendanceBoard Common { get; init; } = new();
    public AttendanceBoard NewPlayer { get; init; } = new();
    public VAttendAccrueInfo Cumulative { get; init; } = new();

    /// <summary>The game day that last counted towards the cumulative calendar.</summary>
    public DateOnly? LastAccrued { get; set; }

    /// <summary>Whether the new player's calendar, which is gone through once, has days left.</summary>
    public bool IsNewPlayerOpen => NewPlayer.NextDay <= DictAttendance.GetAttendMaxDay((byte)EAttendType.eNew);

    /// <summary>
    /// Counts a day of attendance towards the cumulative calendar, up to its last day. A day counts once, however
    /// often the common calendar is started over and claimed again on it.
    /// </summary>
    public bool Accrue(DateOnly today)
    {
        if (LastAccrued == today || Cumulative.m_byAttendDay >= DictAttendance.GetAttendMaxDay(CumulativeType))
            return false;
        Cumulative.m_byAttendDay++;
        LastAccrued = today;
        return true;
    }

    /// <summary>The cumulative reward that can be claimed now.</summary>
    public DictAttendance? CumulativeDue() =>
        DictAttendance
            .GetListOrderByDate(EAttendType.eCumulative)
            .Find(day => day.date <= Cumulative.m_byAttendDay && day.date > Cumulative.m_byRewardReceipt);

    public VAttendAlarm Receipts(DateOnly today) =>
        new()
        {
            m_bAttendRewardReceipt = Common.LastClaim == today,
            m_bNewAttendRewardReceipt = NewPlayer.LastClaim == today || !IsNewPlayerOpen,
            m_bAccureAttendRewardReceipt = CumulativeDue() is null,
        };

    /// <summary>Whether the attendance page, which shows the common and the cumulative calendar, has a reward.</summary>
    public bool HasReward(DateOnly today) => Common.LastClaim != today || CumulativeDue() is not null;
}
