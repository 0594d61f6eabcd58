/*
 * Checks which drivers are chosen from the kernel's list of sound cards: with no text, or one that
 * reports no cards, only servers, and with a listed card, null.
 */
using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.Tests;

public sealed class SoundDriversTests
{
    [Theory]
    [InlineData(null, SoundDrivers.ServersOnly)]
    [InlineData("--- no soundcards ---\n", SoundDrivers.ServersOnly)]
    [InlineData(
        " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n",
        null
    )]
    public void AlsaIsLeftOutOnlyWhereTheKernelKnowsNoCard(string? cards, string? drivers) =>
        Assert.Equal(drivers, SoundDrivers.ForCards(cards));
}
