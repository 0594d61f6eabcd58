namespace Tarnvale.Core.Rules;

/// <summary>
/// The lives of a player in the survival arena: the basic ones and those bought for the bout, up to a most. The lobby
/// shows and sells them and the arena counts the falls against them.
/// </summary>
public static class SurvivalLives
{
    public static bool MayBuy(int bought) => bought < DictStatic.survivalAddionalRevive;

    public static int ForBout(int bought) =>
        ForBout(bought, DictStatic.survivalBasicRevive, DictStatic.survivalAddionalRevive);

    /// <summary>A table's negative figure counts as none, so that a bout never starts with lives below zero.</summary>
    public static int ForBout(int bought, int basic, int most) =>
        Saturating.Add(Math.Max(basic, 0), Math.Clamp(bought, 0, Math.Max(most, 0)));
}
