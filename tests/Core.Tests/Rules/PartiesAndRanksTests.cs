/*
 * Pins the thresholds of three rules by calling each with values on both sides of its limit.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

/// <summary>The counts that close a raid party, a guild's sub-masters and the rift's way in.</summary>
public sealed class PartiesAndRanksTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void ARaidPartyIsFullAtThree(int members, bool full) => Assert.Equal(full, RaidParty.IsFull(members));

    /// <summary>
    /// The argument counts those already appointed, so 1 still leaves room for a second.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AGuildHasAtMostTwoSubMasters(int subMasters, bool mayAppoint) =>
        Assert.Equal(mayAppoint, GuildSubMasters.MayAppoint(subMasters));

    /// <summary>
    /// Level and returns are judged apart: 39 is too low though no return is used, and 55 is high
    /// enough though 3 returns are too many.
    /// </summary>
    [Theory]
    [InlineData(39, 0, false, true)]
    [InlineData(40, 2, true, true)]
    [InlineData(55, 3, true, false)]
    public void TheRiftTakesHeroesFromLevelFortyWhileReturnsAreLeft(int level, int returns, bool high, bool back) =>
        Assert.Equal((high, back), (Rift.IsHighEnough(level), Rift.MayReturn(returns)));
}
