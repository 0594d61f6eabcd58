/*
 * Checks how a war side keeps its line-up, picks its commander and hands out hearts. Each test
 * builds a fresh five-member side through Side, changes it by direct calls with no room or
 * connection, then compares member uids in order. The tests change isConnected themselves before
 * asking the side to react.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>The line-up of a guild's side in a war: moves, arrivals, command and hearts.</summary>
[Collection(nameof(OneAtATime))]
public sealed class LeagueWarSideTests
{
    public LeagueWarSideTests() => Client.Tests.GameTables.Load();

    /// <summary>Five members: the first has fought, the last is away.</summary>
    static LeagueWarSide Side()
    {
        var members = Enumerable
            .Range(1, 5)
            .Select(uid => new VLeagueWarMemberInfo
            {
                uid = uid,
                nickname = $"m{uid}",
                isConnected = uid != 5,
                grade = (byte)(uid == 3 ? 3 : 1),
            })
            .ToList();
        // An explicit 0 marks member 1 as having fought, so Next passes over it and gives member
        // 2.
        members[0].victoryCount = 0;
        return new LeagueWarSide("ours", members);
    }

    static long[] Order(LeagueWarSide side) => [.. side.Members.Select(member => member.uid)];

    /// <summary>
    /// The asked slot is clamped to the waiting members who are here, slots 1 to 3: -7 lands on 1
    /// and 99 on 3. Once determined, member 2 keeps slot 1, so asking for 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(4, 2, false, new long[] { 1, 2, 4, 3, 5 })]
    [InlineData(4, -7, false, new long[] { 1, 4, 2, 3, 5 })]
    [InlineData(2, 99, false, new long[] { 1, 3, 4, 2, 5 })]
    [InlineData(4, 1, true, new long[] { 1, 2, 4, 3, 5 })]
    public void AMoveStaysAmongTheWaitingMembersWhoAreHere(long uid, int asked, bool determined, long[] order)
    {
        var side = Side();
        side.Determined = determined;
        int slot = side.Move(side.Find(uid)!, asked);
        Assert.Equal(order, Order(side));
        Assert.Equal(Array.IndexOf(order, uid), slot);
    }

    [Fact]
    public void CommandGoesToAPlayerWhoIsHereAndStaysWithHim()
    {
        var side = Side();
        var players = new HashSet<long> { 2, 4 };
        side.CommanderUid = 3;
        Assert.True(side.ElectCommander(players.Contains));
        Assert.Equal(2, side.CommanderUid);
        // False means the command did not change hands, as member 2 is still here and a player.
        Assert.False(side.ElectCommander(players.Contains));

        side.Find(2)!.isConnected = false;
        players.Remove(2);
        Assert.True(side.ElectCommander(players.Contains));
        Assert.Equal(4, side.CommanderUid);

        // With no player left, command falls to member 3, whose grade of 3 beats member 1's,
        // though both are here.
        side.Find(4)!.isConnected = false;
        players.Clear();
        Assert.True(side.ElectCommander(players.Contains));
        Assert.Equal(3, side.CommanderUid);
        Assert.NotNull(side.Find(side.CommanderUid));
    }

    [Fact]
    public void TheWinnerStaysOnWhileHereAndALeaverGoesBehindThoseWhoWait()
    {
        var side = Side();
        var fighter = side.Next!;
        Assert.Equal(2, fighter.uid);
        side.Count(fighter, won: true);
        Assert.Equal((1, true), (fighter.victoryCount, fighter.isAutoLineUp));
        Assert.Same(fighter, side.Next);

        fighter.isConnected = false;
        side.Count(fighter, won: false);
        Assert.False(fighter.isAutoLineUp);
        Assert.Equal(3, side.Next!.uid);

        var leaver = side.Find(3)!;
        leaver.isConnected = false;
        // Slot 3 is behind waiting member 4 but ahead of member 5, who was already away.
        Assert.Equal(3, side.Reseat(leaver));
        Assert.Equal(new long[] { 1, 2, 4, 3, 5 }, Order(side));
    }

    [Fact]
    public void HeartsGoToWhoIsHereButTheFighterAndNeverPassTheMost()
    {
        var side = Side();
        // One below the cap, so a bonus of 10 must stop at the maximum.
        side.Find(3)!.heartCnt = (byte)(DictStatic.leagueWarMaxHeart - 1);
        side.GiveHearts(fighter: 2, bonus: 10);
        Assert.Equal(
            new[] { 10, 0, DictStatic.leagueWarMaxHeart, 10, 0 },
            side.Members.Select(member => (int)member.heartCnt).ToArray()
        );
    }
}
