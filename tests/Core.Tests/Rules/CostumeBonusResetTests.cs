/*
 * Checks that a reset costs one per step up to the cap, so 140 steps under 100 cost 100, and that
 * a price of 0 forbids it.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class CostumeBonusResetTests
{
    [Theory]
    [InlineData(0, 100, 0, false)]
    [InlineData(1, 100, 1, true)]
    [InlineData(37, 100, 37, true)]
    [InlineData(100, 100, 100, true)]
    [InlineData(140, 100, 100, true)]
    [InlineData(5, 0, 0, false)]
    public void AResetCostsAStoneAStepUpToTheMost(int steps, int most, int price, bool mayReset)
    {
        int need = CostumeBonusReset.Price(steps, most);
        Assert.Equal((price, mayReset), (need, CostumeBonusReset.MayReset(need)));
    }
}
