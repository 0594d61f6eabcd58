namespace Tarnvale.Core.Rules;

/// <summary>
/// A ticket whose price rises by the same step with each one bought, up to a most: the lobbies offer the next one at
/// its price and the server charges that price.
/// </summary>
/// <param name="First">What the first one costs, in cubics.</param>
/// <param name="Rise">What each one bought adds to the next one's price.</param>
/// <param name="Most">How many may be bought before the count turns.</param>
public readonly record struct TicketPrice(int First, int Rise, int Most)
{
    public static TicketPrice GoldDungeon =>
        new(DictStatic.buyGoldTicketCubic, DictStatic.buyGoldTicketCubicIncrease, DictStatic.buyGoldTicketBuyMax);

    public static TicketPrice WeeklyMaze =>
        new(DictStatic.buyWeeklyTicketCubic, DictStatic.buyWeeklyTicketCubicIncrease, DictStatic.buyWeeklyTicketBuyMax);

    public static TicketPrice Tower =>
        new(DictTowerStatic.buyTicketCubic, DictTowerStatic.buyTicketIncrease, DictTowerStatic.buyTicketMax);

    public static TicketPrice WorldBoss =>
        new(DictStatic.WorldBoss.buyPrice, DictStatic.WorldBoss.buyPriceIncrease, DictStatic.WorldBoss.buyCount);

    public static TicketPrice RaidReward =>
        new(
            DictStatic.WorldBoss.RaidRewardCountBuyPrice,
            DictStatic.WorldBoss.RaidRewardCountBuyPriceIncrease,
            DictStatic.WorldBoss.RaidRewardCountBuyMax
        );

    /// <summary>A revive in a raid, paid in cubics when no revive ticket is held, a few times a raid.</summary>
    public static TicketPrice RaidRevive =>
        new(
            DictStatic.WorldBoss.RaidRevivalCubic,
            DictStatic.WorldBoss.RaidRevivalCubicIncrease,
            DictStatic.WorldBoss.RaidRevivalMax
        );

    /// <summary>The price of the next one, after <paramref name="bought"/> of them; never below nothing.</summary>
    public int Next(int bought) => Math.Max(0, Saturating.Add(First, Saturating.Multiply(Rise, Math.Max(bought, 0))));

    public bool MayBuy(int bought) => bought < Most;

    /// <summary>The count after one more was bought, never past the most.</summary>
    public int CountAfterOne(int bought) => bought >= Most ? Math.Max(Most, 0) : Math.Max(bought + 1, 0);
}
