namespace Tarnvale.Sandbox;

/// <summary>When the daily tickets of the gold and weekly dungeons were last handed out, and the week of the maze.</summary>
sealed class SoloDays
{
    public DateOnly Day { get; set; }

    /// <summary>The Monday of the week whose maze steps the heroes have cleared.</summary>
    public DateOnly Week { get; set; }
}
