/*
 * Checks that a connected member earns hearts unless its uid is the fighter's, here 3, and that a
 * disconnected one earns none.
 */
using Kestrano;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class LeagueWarHeartsTests
{
    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(false, 7, false)]
    [InlineData(true, 3, false)]
    public void EveryMemberWhoIsHereEarnsButTheSidesFighter(bool connected, long uid, bool earns) =>
        Assert.Equal(earns, LeagueWarHearts.Earns(new VLeagueWarMemberInfo { uid = uid, isConnected = connected }, 3));
}
