/*
 * Checks how many points a day still allows, which stops at 0: 340 earned of 300 does not give
 * -40.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class SurvivalPointsTests
{
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(120, 300, 180)]
    [InlineData(300, 300, 0)]
    [InlineData(340, 300, 0)]
    public void TheDaysPointsAreEarnedUpToItsMost(int earned, int most, int left) =>
        Assert.Equal(left, SurvivalPoints.LeftToday(earned, most));
}
