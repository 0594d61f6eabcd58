namespace Tarnvale.Sandbox;

/// <summary>An account's scores against the world boss, by period, and the period rewards it has taken.</summary>
sealed class WorldBossPeriods
{
    /// <summary>The total of each period played; only the current and the last are kept.</summary>
    public Dictionary<long, float> Totals { get; init; } = [];

    public List<long> Claimed { get; init; } = [];

    /// <summary>The period in which a fight was started and not finished.</summary>
    public long? Running { get; set; }

    /// <summary>The period whose tickets were handed out and bought.</summary>
    public long TicketPeriod { get; set; } = -1;
    public byte TicketsBought { get; set; }
}
