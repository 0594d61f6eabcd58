namespace Tarnvale.Sandbox;

/// <summary>A hero's daily missions of one day, and the missions completed in the day, week and month.</summary>
sealed class DailyMissions
{
    public DateOnly? Day { get; set; }
    public List<VMissionDailyInfo> Missions { get; init; } = [];
    public VMissionDailyCountInfo Count { get; init; } = new();
}
