/*
 * Checks that a win's reported stars are held between 1 and 3: 0 is raised to 1, and 9 is lowered
 * to 3.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class RunStarsTests
{
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(9, 3, true)]
    public void AWonRunKeepsOneToThreeStarsAndOnlyThreeAreAll(byte reported, byte kept, bool all) =>
        Assert.Equal((kept, all), (RunStars.OfWin(reported), RunStars.AreAll(kept)));
}
