namespace Tarnvale.Driver;

/// <summary>How many checks of one suite passed and failed, and what to show if any failed.</summary>
sealed record Verdict(int Passed, int Failed, string Details = "")
{
    public static Verdict Of(ChildRun run) => run.ExitCode == 0 ? new(1, 0) : new(0, 1, run.Output);

    /// <summary>A bad exit is a failure even if nothing was counted as one.</summary>
    public static Verdict Of(ChildRun run, int passed, int failed) =>
        new(passed, run.ExitCode == 0 ? failed : Math.Max(1, failed), run.Output);
}
