namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A realm on a clock of the test's own, with no servers, whose rooms a test builds and ticks by hand; its data folder
/// goes with it.
/// </summary>
public abstract class RealmAlone : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>A realm on a clock that moves only when the test steps it.</summary>
    private protected RealmAlone()
        : this(new ManualClock(DateTimeOffset.UtcNow)) { }

    private protected RealmAlone(TimeProvider clock) =>
        Realm = new Realm(
            new SandboxOptions(folder, Workspace.Content.Root, SandboxPorts.Default),
            clock,
            TextWriter.Null
        );

    private protected Realm Realm { get; }

    /// <summary>A ladder ticket of the account, found now.</summary>
    private protected MatchTicket Found(long account) =>
        new(account, MatchKind.Ladder, "", "", Realm.Clock.GetUtcNow());

    /// <summary>The realm's clock, where it is one that the test steps.</summary>
    private protected ManualClock SteppedClock =>
        Realm.Clock as ManualClock ?? throw new InvalidOperationException("The realm's clock is not stepped.");

    /// <summary>Steps the clock sixty times a second, ticking the room at each step, for that long.</summary>
    private protected void TickFor(BattleRoom room, TimeSpan span)
    {
        var tick = TimeSpan.FromSeconds(1 / 60.0);
        for (var waited = TimeSpan.Zero; waited < span; waited += tick)
        {
            SteppedClock.Advance(tick);
            room.Tick();
        }
    }

    public void Dispose()
    {
        Realm.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
