using System.Collections.Concurrent;
using System.Text;

namespace Tarnvale.Driver;

/// <summary>
/// A player's own sandbox, in a child process that a journey may kill, restart and make misbehave; or, for a companion,
/// the one that another player's process runs, which it only joins.
/// </summary>
public sealed class TestSandbox(string folder, SandboxPorts ports, string? sandboxOf = null) : IDisposable
{
    readonly LogFile log = new(Path.Combine(folder, "sandbox.log"));
    readonly ConcurrentQueue<string> lines = [];
    SandboxProcess? process;

    /// <summary>
    /// Changes count from the next start. Its clock shift counts from the journey's clock. It is seeded, as the client's
    /// fights are, so that what a stage drops, and so what the hero wears in the next, follows from the play alone.
    /// </summary>
    public SandboxOptions Options { get; set; } =
        new(Path.Combine(sandboxOf ?? folder, "sandbox"), Workspace.Content.Root, ports) { Seed = 1 };

    /// <summary>What it has printed in this sitting, such as "web 200 /TarnvaleChronicle/Pack_1/ui.pack".</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public string CipherKey => CipherKeyFile.ReadOrCreate(Options.DataFolder);

    /// <summary>Before it starts: whoever signs in for the first time finds such an account, with that hero played last.</summary>
    public void Prepare(PreparedAccount account, short hero = 1) =>
        Options = Options with { NewAccounts = account, PreparedHero = hero };

    /// <summary>Starts it unless it runs, and waits until it listens.</summary>
    public void Start()
    {
        if (sandboxOf is not null)
            return;
        process ??= new SandboxProcess(
            Options with
            {
                ClockShift = Options.ClockShift + JourneyClock.Current.Shift,
            },
            Record
        );
        process.WaitUntilReady();
    }

    /// <summary>The memory that the running process holds, in bytes; 0 when it does not run.</summary>
    public long ResidentBytes => process?.ResidentBytes ?? 0;

    /// <summary>Ends it at once, as a crash would.</summary>
    public void Kill()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    /// <summary>Stops it where it stands, as a network that drops stops every answer, until <see cref="Resume"/>.</summary>
    public void Pause() => Signal(StopSignal);

    public void Resume() => Signal(ContinueSignal);

    const int StopSignal = 19;
    const int ContinueSignal = 18;

    void Signal(int signal)
    {
        if (process is null || kill(process.Id, signal) != 0)
            throw new StepFailure("The sandbox could not be signalled.");
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>The built file at a path of the web server, such as "TarnvaleChronicle/Pack_1/ui.pack".</summary>
    public byte[] BuiltFile(string path) => File.ReadAllBytes(Path.Combine(Options.WebRoot, path));

    /// <summary>Serves these bytes at a path until <see cref="ServeBuilt"/>, in later sittings too.</summary>
    public void Serve(string path, byte[] bytes) => AtomicFile.Write(Path.Combine(Options.WebOverrides, path), bytes);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void ServeBuilt(string path)
    {
        if (new FileInfo(Path.Combine(Options.WebOverrides, path)) is { Exists: true } served)
            served.Delete();
    }

    public void Dispose()
    {
        process?.Dispose();
        log.Dispose();
    }

    /// <summary>Fails if the sandbox has written to its error stream.</summary>
    internal void Check()
    {
        if (process?.Complaints is { Count: > 0 } complaints)
            throw new StepFailure("The sandbox complained: " + string.Join('\n', complaints));
    }

    void Record(string line)
    {
        lines.Enqueue(line);
        log.Write(line);
    }
}
