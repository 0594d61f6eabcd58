using System.Diagnostics;
using System.Text;

namespace Tarnvale.Driver;

/// <summary>A child process that has ended: its exit code and all that it printed.</summary>
public sealed record ChildRun(int ExitCode, string Output)
{
    /// <summary>
    /// How long the output may stay open once the child has ended: a process that it left behind, which holds the
    /// output open, would otherwise keep the run waiting for as long as that one lives.
    /// </summary>
    static readonly TimeSpan drainLimit = TimeSpan.FromSeconds(10);

    /// <summary>Runs the child, which is stopped, with all that it started, once it has run for the limit.</summary>
    public static ChildRun Of(ProcessStartInfo start, TimeSpan limit)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var child = new Process { StartInfo = start };
        var (output, errors) = (new Printed(), new Printed());
        child.OutputDataReceived += (_, line) => output.Take(line.Data);
        child.ErrorDataReceived += (_, line) => errors.Take(line.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        bool ended = child.WaitForExit(limit);
        if (!ended)
            child.Kill(entireProcessTree: true);
        bool drained = Task.WaitAll([output.Ended, errors.Ended], drainLimit);
        var text = output.Text + errors.Text;
        if (!drained)
            text += "A process that it left behind still holds its output open.\n";
        return ended ? new(child.ExitCode, text) : new(1, $"{text}Stopped after {limit.TotalMinutes:0} minutes.\n");
    }

    /// <summary>The lines of one of the child's streams, as they come.</summary>
    sealed class Printed
    {
        readonly StringBuilder lines = new();
        readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Ended => ended.Task;

        public string Text
        {
            get
            {
                lock (lines)
                    return lines.ToString();
            }
        }

        /// <param name="line">Null at the end of the stream.</param>
        public void Take(string? line)
        {
            if (line is null)
            {
                ended.TrySetResult();
                return;
            }
            lock (lines)
                lines.Append(line).Append('\n');
        }
    }
}
