namespace Tarnvale.Core.Rules;

/// <summary>
/// The survival points that a player may still earn today: the arena pays its bouts up to the day's most, and the
/// lobby shows what is left of it.
/// </summary>
public static class SurvivalPoints
{
    public static int LeftToday(int earnedToday) => LeftToday(earnedToday, DictStatic.survivalMaxPointPerDay);

    public static int LeftToday(int earnedToday, int most) => Math.Max(0, Saturating.ToInt((long)most - earnedToday));
}
