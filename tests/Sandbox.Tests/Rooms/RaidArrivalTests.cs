namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A raid waits its whole arrival wait for a party that is slow to come: the revive limit ends a raid whose party lies
/// dead, not one that nobody has entered yet.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class RaidArrivalTests : RealmAlone
{
    [Fact]
    public void ARaidWaitsForItsFirstPlayerPastTheReviveLimit()
    {
        var wait = Realm.Options.Rooms.ArrivalWait;
        var reviveLimit = TimeSpan.FromSeconds(DictStatic.WorldBoss.RaidRevivalLimitTimeSec);
        Assert.True(reviveLimit < wait - TimeSpan.FromSeconds(1), "The revive limit is shorter than the arrival wait.");
        var room = new RaidRoom(Realm, 1, [Found(1) with { Kind = MatchKind.Raid }], mates: 2);

        TickFor(room, wait - TimeSpan.FromSeconds(1));
        Assert.False(room.IsFinished, "The raid failed before its player came, as if its party lay dead.");
        TickFor(room, TimeSpan.FromSeconds(2));
        Assert.True(room.IsFinished, "A player who never came was not given up on.");
    }
}
