namespace Tarnvale.Sandbox.Tests;

/// <summary>The search for a match on the game server.</summary>
public sealed class MatchTests() : SandboxFixture(PreparedAccount.Seasoned)
{
    const short BestServer = 1;

    [Fact]
    public void ACancelIsAnsweredWhetherOrNotASearchRuns()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put((byte)1));
        me.Game.Ask(eGS_RAID_MATCH_CANCEL_REQ);
        me.Game.Ask(eGS_SURVIVAL_MATCH_CANCEL_REQ);

        me.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));
        me.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put((byte)3));
        var partner = Scripted("partner").Join();
        partner.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));
        var latecomer = Scripted("latecomer").Join();
        latecomer.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("friends").Put(BestServer));

        // The partner meets the latecomer, not the one who cancelled, whose link tells nothing before a later answer.
        Assert.Equal(latecomer.AwaitMatch(eGS_PVP_CODE_MATCH_NOT), partner.AwaitMatch(eGS_PVP_CODE_MATCH_NOT));
        me.Game.Ask(eGS_POST_LIST_REQ);
        Assert.Empty(me.Game.TakeAll(eGS_PVP_CODE_MATCH_NOT));
    }

    /// <summary>
    /// Two accounts that search by one code again and again, entering no room but the first, which one of them leaves at
    /// once: each search would open a room with a thread of its own, until the room decided its bout.
    /// </summary>
    [Fact]
    public void AnAccountHoldsNoMoreRoomsThanItsBound()
    {
        var (host, guest) = (Scripted("host").Join(), Scripted("guest").Join());
        var rooms = Enumerable.Range(0, Options.MostRoomsHeld).Select(round => Meet(host, guest, $"{round}")).ToList();
        EnterBoutByCode(host, rooms[0]);
        host.Battle.Dispose();

        foreach (var player in new[] { host, guest })
            AssertRefused(
                player,
                eGS_PVP_CODE_MATCH_REQ,
                body => body.Put("one more").Put(BestServer),
                eFRET_ROOM_NOT_PERMISSION
            );
        var other = Scripted("other").Join();
        other.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("one more").Put(BestServer));
    }

    /// <summary>
    /// Five players who search for a raid by one code at once: the party took every one of them that came before the
    /// matchmaking's next look, and set out five strong against a boss whose shares count three.
    /// </summary>
    [Fact]
    public void APartyOfOneCodeSetsOutThreeStrongAndTheRestGatherTheNext()
    {
        Restart(InRaidHours);
        KeepCompanyAway();
        var players = Enumerable.Range(0, 5).Select(each => Scripted($"raider {each}").Join()).ToList();
        var arrived = Arrivals(eGS_RAID_CODE_MATCH_REQ);
        using (HoldingTheGate())
        {
            foreach (var player in players)
                player.Game.Send(
                    eGS_RAID_CODE_MATCH_REQ,
                    body => body.Put((byte)1).Put("").Put("together").Put(BestServer)
                );
            Assert.Equal(players.Count, Polled(arrived, count => count == players.Count));
        }
        var next = Scripted("raider 5").Join();
        next.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put((byte)1).Put("").Put("together").Put(BestServer));

        var rooms = players.Append(next).Select(RaidRoomOf).ToList();
        Assert.Equal([3, 3], rooms.CountBy(room => room).Select(room => room.Value));
    }

    static int RaidRoomOf(ScriptedPlayer player)
    {
        var found = player.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        return room;
    }

    static int Meet(ScriptedPlayer host, ScriptedPlayer guest, string code)
    {
        foreach (var player in new[] { host, guest })
            player.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put(code).Put(BestServer));
        return host.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);
    }
}
