namespace Tarnvale.Client.Session;

/// <summary>Records milestones. They go to the log and never leave the machine.</summary>
public static class Analytics
{
    public static void Report(Milestone milestone) => Log.Info($"Milestone {milestone}");
}
