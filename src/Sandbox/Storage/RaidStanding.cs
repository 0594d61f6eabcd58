namespace Tarnvale.Sandbox;

/// <summary>An account's raids: the hardest difficulty felled, and the reward tickets bought today.</summary>
sealed class RaidStanding
{
    /// <summary>0 before any boss is felled. Each felled difficulty opens the next.</summary>
    public byte Felled { get; set; }

    public byte TicketsBought { get; set; }
    public DateOnly TicketDay { get; set; }
}
