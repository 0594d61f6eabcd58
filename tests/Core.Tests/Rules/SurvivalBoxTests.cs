/*
 * Checks when points suffice for a survival box and what remains after it.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class SurvivalBoxTests
{
    /// <summary>
    /// Too few points leave 0, not -1, and a negative cost takes nothing, so 40 stays 40.
    /// </summary>
    [Theory]
    [InlineData(299, 300, false, 0)]
    [InlineData(300, 300, true, 0)]
    [InlineData(450, 300, true, 150)]
    [InlineData(40, -300, true, 40)]
    public void ABoxTakesItsCostOffThePointsAndLeavesTheRest(int points, int cost, bool mayOpen, int after) =>
        Assert.Equal(
            (mayOpen, after),
            (SurvivalBox.MayOpen(points, cost), SurvivalBox.PointsAfterOpening(points, cost))
        );
}
