using System.Diagnostics;

namespace Tarnvale.Driver;

/// <summary>A child process that has ended: its exit code and all that it printed.</summary>
public sealed record ChildRun(int ExitCode, string Output)
{
    public static ChildRun Of(ProcessStartInfo start, TimeSpan limit)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var child = Process.Start(start)!;
        var (output, errors) = (ReadAll(child.StandardOutput), ReadAll(child.StandardError));
        var ended = child.WaitForExit(limit);
        if (!ended)
            child.Kill(entireProcessTree: true);
        var text = output.Result + errors.Result;
        return ended ? new(child.ExitCode, text) : new(1, $"{text}Stopped after {limit.TotalMinutes:0} minutes.\n");
    }

    static Task<string> ReadAll(StreamReader stream) =>
        Task.Factory.StartNew(stream.ReadToEnd, TaskCreationOptions.LongRunning);
}
