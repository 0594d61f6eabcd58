namespace Tarnvale.Sandbox;

/// <summary>
/// What an account did in the guild that it last left, on that day, which its next membership starts from, and whether
/// a guild has welcomed it with a gift: leaving a guild and coming back earns nothing anew.
/// </summary>
sealed class GuildDays
{
    public DateOnly AttendDay { get; set; }
    public DateOnly GiftDay { get; set; }
    public List<long> GiftedTo { get; init; } = [];
    public bool Welcomed { get; set; }
}
