/*
 * Checks that the larger of the daily and weekly limits applies, and is reached once the count
 * bought equals it.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class PurchaseLimitTests
{
    /// <summary>
    /// Two zeros mean no limit, so even 99 bought does not reach it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0, 0, 99, 0, false)]
    [InlineData(3, 0, 2, 3, false)]
    [InlineData(3, 0, 3, 3, true)]
    [InlineData(0, 5, 5, 5, true)]
    [InlineData(2, 5, 4, 5, false)]
    [InlineData(2, 5, 9, 5, true)]
    public void AProductSellsUpToTheLargerOfItsLimits(short daily, short weekly, int bought, int limit, bool reached) =>
        Assert.Equal(
            (limit, reached),
            (PurchaseLimit.Of(daily, weekly), PurchaseLimit.IsReached(bought, daily, weekly))
        );
}
