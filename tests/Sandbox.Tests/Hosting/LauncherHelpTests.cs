/*
 * Runs the launcher as a process with each help request and checks that it exits with 0 and prints
 * the expected usage.
 */
using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The launcher's help shows its commands as a player types them, through the run script.</summary>
public sealed class LauncherHelpTests
{
    [Theory]
    [InlineData("help", "./run [command] [options]")]
    [InlineData("sandbox --help", "./run sandbox [options]")]
    [InlineData("picture --help", "./run picture <source> <file> [<names>...] [options]")]
    public void TheUsageNamesTheRunScript(string arguments, string usage)
    {
        var start = Launcher.Start();
        foreach (var argument in arguments.Split(' '))
            start.ArgumentList.Add(argument);
        start.RedirectStandardOutput = true;
        using var launcher = Process.Start(start)!;
        // Read to the end before waiting, since a child that fills the pipe would otherwise never
        // exit.
        var help = launcher.StandardOutput.ReadToEnd();
        launcher.WaitForExit();

        Assert.Equal(0, launcher.ExitCode);
        // The line breaks on both sides make the usage match a whole line, not the beginning of a
        // longer one.
        Assert.Contains($"Usage:{Environment.NewLine}  {usage}{Environment.NewLine}", help);
    }
}
