/*
 * Checks the price of tower boxes, which depends on the tier of the box's number, and the cap on
 * how many are sold.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class TowerBoxesTests
{
    /// <summary>
    /// Four starts divide five prices: the first holds below box 3, the last from box 12 on.
    /// </summary>
    static readonly TowerBoxes tiers = new(14, [3, 6, 9, 12], [10, 20, 30, 40, 50]);

    /// <summary>
    /// The next box is number bought + 1, so 2 bought asks for box 3, which has reached the first
    /// start and costs 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(4, 20)]
    [InlineData(5, 30)]
    [InlineData(8, 40)]
    [InlineData(10, 40)]
    [InlineData(11, 50)]
    [InlineData(40, 50)]
    public void TheNextBoxCostsTheTierOfItsNumber(int bought, int price) => Assert.Equal(price, tiers.Next(bought));

    [Theory]
    [InlineData(14, 13, true)]
    [InlineData(14, 14, false)]
    [InlineData(14, 20, false)]
    [InlineData(0, 0, false)]
    public void BoxesAreSoldUpToTheMost(int most, int bought, bool mayBuy) =>
        Assert.Equal(mayBuy, (tiers with { Most = most }).MayBuy(bought));

    /// <summary>The tiers are read in order, so a later tier's lower start is passed only after the ones before it.</summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(4, 30)]
    public void TheFirstTierWhoseStartTheBoxHasNotReachedDecides(int box, int price) =>
        Assert.Equal(price, new TowerBoxes(5, [3, 2, 9, 12], [10, 20, 30, 40, 50]).Price(box));
}
