namespace Tarnvale.Core.Rules;

/// <summary>
/// How long a PvP or league-war bout lasts. The client counts every bout down from the ladder's time limit, ranked ones
/// too, so the room ends each after it.
/// </summary>
public static class BoutLength
{
    public static int Seconds => SecondsOf(DictStatic.pvpNormalTimeLimit);

    public static TimeSpan Time => TimeSpan.FromSeconds(Seconds);

    public static int SecondsOf(int minutes) => Saturating.Multiply(Math.Max(minutes, 0), 60);
}
