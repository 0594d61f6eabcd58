namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stall of the sandbox, during which nobody's entry can be read, is no time that a room's players kept it waiting:
/// a bout found just before one still waits for its players afterwards, as long as it would have without it.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class RoomStallTests : RealmAlone
{
    [Fact]
    public void ABoutFoundBeforeAStallWaitsForItsPlayersAfterIt()
    {
        var room = new PvpRoom(Realm, MatchKind.Ladder, [Found(1), Found(2)]);
        room.Tick();

        SteppedClock.Advance(Realm.Options.Rooms.ArrivalWait * 2);
        room.Tick();
        Assert.False(room.IsFinished, "The stall was counted as the players' lateness, and the bout ended unplayed.");

        TickFor(room, Realm.Options.Rooms.ArrivalWait - TimeSpan.FromSeconds(2));
        Assert.False(room.IsFinished);
        TickFor(room, TimeSpan.FromSeconds(4));
        Assert.True(room.IsFinished, "Players who never came were not given up on.");
    }
}
