namespace Tarnvale.Core.Rules;

/// <summary>How long a dungeon or PvP ticket takes to come back, as the client counts it down and the server adds it.</summary>
public static class TicketRecovery
{
    /// <summary>
    /// The table's minutes, but never less than one: a period of none would bring every missing ticket back at once,
    /// and the countdown that asks for the next one would run out in every frame.
    /// </summary>
    public const int ShortestMinutes = 1;

    public static int DungeonSeconds => Seconds(DictStatic.dunNormalTicketRecoverMin);

    public static int PvpSeconds => Seconds(DictStatic.pvpNormalTicketRecoverMin);

    public static int Seconds(int minutes) => Saturating.Multiply(Math.Max(minutes, ShortestMinutes), 60);
}
