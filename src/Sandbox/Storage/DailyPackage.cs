namespace Tarnvale.Sandbox;

/// <summary>A daily package that is running: it pays one reward on each of its days.</summary>
sealed class DailyPackage
{
    public DateOnly Start { get; init; }
    public byte Days { get; init; }
    public DateOnly? LastClaim { get; set; }

    /// <summary>From 1 on the day of the purchase.</summary>
    public int DayOn(DateOnly today) => today.DayNumber - Start.DayNumber + 1;

    public VChargeDailyPackageInfo Describe(byte chargeId, DateOnly today) =>
        new()
        {
            m_byChargeID = chargeId,
            m_byCurDay = (byte)Math.Clamp(DayOn(today), 0, byte.MaxValue),
            m_bTodayReceipt = LastClaim == today,
        };
}
