namespace Tarnvale.Core.Rules;

/// <summary>
/// The lives of a player in the survival arena: the basic ones and those bought for the bout, up to a most. The lobby
/// shows and sells them and the arena counts the falls against them.
/// </summary>
public static class SurvivalLives
{
    public static bool MayBuy(int bought) => bought < DictStatic.survivalAddionalRevive;

    public static int ForBout(int bought) =>
        DictStatic.survivalBasicRevive + Math.Clamp(bought, 0, DictStatic.survivalAddionalRevive);
}
