namespace Tarnvale.Core.Rules;

/// <summary>
/// The reward boxes that a passed reward floor of the tower sells after its free one: up to a most on each floor, at a
/// price that rises in tiers with the count. The floor shows the next one's price and the server charges it.
/// </summary>
/// <param name="Most">The boxes that may be bought on one floor.</param>
/// <param name="TierFrom">The box, counted from 1, from which each tier after the first is charged.</param>
/// <param name="Prices">The cubics of a box in each tier, one more than the tiers' starts.</param>
public sealed record TowerBoxes(int Most, int[] TierFrom, int[] Prices)
{
    public static TowerBoxes Tables =>
        new(
            DictTowerStatic.boxOpenMax,
            [
                DictTowerStatic.boxOpenCnt2,
                DictTowerStatic.boxOpenCnt3,
                DictTowerStatic.boxOpenCnt4,
                DictTowerStatic.boxOpenCnt5,
            ],
            [
                DictTowerStatic.boxOpenCubic1,
                DictTowerStatic.boxOpenCubic2,
                DictTowerStatic.boxOpenCubic3,
                DictTowerStatic.boxOpenCubic4,
                DictTowerStatic.boxOpenCubic5,
            ]
        );

    public bool MayBuy(int bought) => bought < Most;

    /// <summary>The price of the next box, after <paramref name="bought"/> of them on the floor.</summary>
    public int Next(int bought) => Price(Saturating.Add(bought, 1));

    /// <summary>The price of box number <paramref name="box"/>: that of the first tier whose next starts after it.</summary>
    public int Price(int box)
    {
        int tier = 0;
        while (tier < TierFrom.Length && box >= TierFrom[tier])
            tier++;
        return Prices[tier];
    }
}
