namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stall of the sandbox, during which nobody's entry can be read, is no time that a room's players kept it waiting:
/// a bout found just before one still waits for its players afterwards, as long as it would have without it.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class RoomStallTests : IDisposable
{
    static readonly TimeSpan tick = TimeSpan.FromSeconds(1 / 60.0);

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly ManualClock clock = new(DateTimeOffset.UtcNow);
    readonly Realm realm;

    public RoomStallTests()
    {
        var options = new SandboxOptions(folder, Workspace.Content.Root, SandboxPorts.Default);
        realm = new Realm(options, clock, TextWriter.Null);
    }

    [Fact]
    public void ABoutFoundBeforeAStallWaitsForItsPlayersAfterIt()
    {
        var room = new PvpRoom(realm, MatchKind.Ladder, [Found(1), Found(2)], clock);
        room.Tick();

        clock.Advance(realm.Options.Rooms.ArrivalWait * 2);
        room.Tick();
        Assert.False(room.IsFinished, "The stall was counted as the players' lateness, and the bout ended unplayed.");

        TickFor(room, realm.Options.Rooms.ArrivalWait - TimeSpan.FromSeconds(2));
        Assert.False(room.IsFinished);
        TickFor(room, TimeSpan.FromSeconds(4));
        Assert.True(room.IsFinished, "Players who never came were not given up on.");
    }

    void TickFor(BattleRoom room, TimeSpan span)
    {
        for (var waited = TimeSpan.Zero; waited < span; waited += tick)
        {
            clock.Advance(tick);
            room.Tick();
        }
    }

    MatchTicket Found(long account) => new(account, MatchKind.Ladder, "", "", clock.GetUtcNow());

    public void Dispose()
    {
        realm.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
