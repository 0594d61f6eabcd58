using Kestrano;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class LeagueWarLineUpTests
{
    static VLeagueWarMemberInfo Member(sbyte victories, bool standing = false) =>
        new() { victoryCount = victories, isAutoLineUp = standing };

    [Fact]
    public void TheStandingWinnerOrTheFirstWhoHasNotFoughtGoesNext()
    {
        Assert.Equal(1, LeagueWarLineUp.NextFighter([Member(0), Member(-1), Member(-1)]));
        Assert.Equal(1, LeagueWarLineUp.NextFighter([Member(0), Member(2, standing: true), Member(-1)]));
        Assert.Equal(-1, LeagueWarLineUp.NextFighter([Member(0), Member(3)]));
        // Any count below zero is one that has not fought, as the room reads it, not only the -1 it writes.
        Assert.Equal(0, LeagueWarLineUp.NextFighter([Member(-2), Member(-1)]));
    }
}
