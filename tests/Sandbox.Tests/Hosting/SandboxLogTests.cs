/*
 * Starts a sandbox through the launcher with a temporary data folder and polls the log there until
 * it contains the ready text, for at most a minute.
 */
using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>A sandbox run on its own keeps what it prints in its data folder, as one that a game starts does there.</summary>
public sealed class SandboxLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASandboxRunOnItsOwnWritesItsLogInItsDataFolder()
    {
        var ports = SandboxPorts.FindFree();
        var start = Launcher.Start();
        foreach (
            string argument in (string[])
                ["sandbox", "--data", folder, "--content", Workspace.Content.Root, "--port-base", $"{ports.Base}"]
        )
            start.ArgumentList.Add(argument);
        start.RedirectStandardOutput = true;
        using var sandbox = Process.Start(start)!;
        try
        {
            string log = Path.Combine(folder, SandboxCommand.LogName);
            var deadline = Stopwatch.StartNew();
            // The file may not exist yet on the first rounds, so that is checked before reading.
            while (!(File.Exists(log) && ReadShared(log).Contains(SandboxCommand.Ready)))
            {
                Assert.True(deadline.Elapsed < TimeSpan.FromMinutes(1), "the log names the sandbox ready");
                // Ends the wait at once if the process has died, instead of running out the
                // minute.
                Assert.False(sandbox.HasExited, "the sandbox runs");
                Thread.Sleep(100);
            }
        }
        finally
        {
            // Kill does not wait, so WaitForExit follows: the process is gone before Dispose
            // deletes its folder.
            sandbox.Kill();
            sandbox.WaitForExit();
        }
    }

    static string ReadShared(string path)
    {
        // Sharing for writing is needed because the running sandbox may still have the log open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
