namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A realm on a clock of the test's own, with no servers, whose rooms a test builds and ticks by hand; its data folder
/// goes with it.
/// </summary>
public abstract class RealmAlone : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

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

    public void Dispose()
    {
        Realm.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
