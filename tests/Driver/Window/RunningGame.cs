/*
 * Starts the launcher as a child process on a given display and lets a check follow it until it
 * ends. The constructor clears the old log, starts the process and begins reading both output
 * streams, whose lines are queued as they arrive. A check then waits for text in the log file or
 * for the exit code, and both waits give up after the same time limit with a StepFailure. Disposal
 * kills whatever is still running, so a check that fails midway leaves no game behind.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>The real executable on a display, seen from outside: through its log, its output and its exit code.</summary>
public sealed class RunningGame : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromMinutes(3);
    static readonly TimeSpan glance = TimeSpan.FromMilliseconds(10);

    readonly Process process;
    readonly string logFile;
    /// <summary>
    /// Filled by the output handlers on other threads while the check reads it, hence a concurrent
    /// queue.
    /// </summary>
    readonly ConcurrentQueue<string> printed = [];

    public RunningGame(VirtualDisplay display, string profile, SandboxPorts ports)
    {
        logFile = Path.Combine(Directory.CreateDirectory(profile).FullName, "client.log");
        // Runs may share a profile, and text left from an earlier one would satisfy WaitForLog at
        // once.
        File.Delete(logFile);
        process = new Process { StartInfo = display.Host(CommandLine(profile, ports)) };
        process.OutputDataReceived += Note;
        process.ErrorDataReceived += Note;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Logged => File.Exists(logFile) ? File.ReadAllText(logFile) : "";

    public string Printed => string.Join('\n', printed);

    /// <param name="meanwhile">Done again and again until the text is logged.</param>
    public void WaitForLog(string text, Action? meanwhile = null)
    {
        // The log is tested before each round, so text that is already there returns without
        // calling meanwhile.
        for (var waited = Stopwatch.StartNew(); !Logged.Contains(text); Thread.Sleep(glance))
        {
            if (process.HasExited || waited.Elapsed > patience)
                throw new StepFailure($"The game never logged '{text}'. It printed: {Printed}");
            meanwhile?.Invoke();
        }
    }

    /// <summary>
    /// The env command replaces itself with dotnet and keeps its process id, so the signal reaches
    /// the launcher itself.
    /// </summary>
    public void Interrupt() => Signals.Interrupt(process);

    public bool HasExited => process.HasExited;

    public int WaitForExitCode()
    {
        // WaitAny does not throw when the limit cancels the wait, so a timeout falls through to
        // the HasExited test and becomes a StepFailure.
        using var limit = new CancellationTokenSource(patience);
        // This also waits for the end of its output.
        Task.WaitAny(process.WaitForExitAsync(limit.Token));
        return process.HasExited ? process.ExitCode : throw new StepFailure("The game did not end.");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    static ProcessStartInfo CommandLine(string profile, SandboxPorts ports)
    {
        var launcher = Path.Combine(Workspace.Artifacts, "bin", "Launcher", "release", "Tarnvale.Launcher.dll");
        // A run in the background ignores Ctrl+C, and its children would inherit that.
        return new(
            "env",
            ["--default-signal=INT", "dotnet", launcher, "--profile", profile, "--port-base", $"{ports.Base}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
    }

    void Note(object sender, DataReceivedEventArgs line)
    {
        // A null line marks the end of a stream, not an empty line.
        if (line.Data is not null)
            printed.Enqueue(line.Data);
    }
}
