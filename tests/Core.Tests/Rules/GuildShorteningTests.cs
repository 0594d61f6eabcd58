/*
 * Checks that a price is minutes times rate rounded down, 5 at 0.5 giving 2, but at least 1 for
 * positive minutes and 0 otherwise.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class GuildShorteningTests
{
    [Theory]
    [InlineData(0, 0.5f, 0)]
    [InlineData(-4, 0.5f, 0)]
    [InlineData(1, 0.5f, 1)]
    [InlineData(2, 0.5f, 1)]
    [InlineData(3, 0.5f, 1)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(60, 0.5f, 30)]
    [InlineData(1, 2f, 2)]
    public void AShorteningCostsTheRoundedDownRateButNeverNothing(int minutes, float perMinute, int price) =>
        Assert.Equal(price, GuildShortening.Price(minutes, perMinute));
}
