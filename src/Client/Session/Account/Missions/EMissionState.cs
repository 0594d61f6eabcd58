namespace Tarnvale.Client.Session;

/// <summary>How far the current hero is with a mission.</summary>
public enum EMissionState
{
    /// <summary>Not available yet.</summary>
    None = 0,

    /// <summary>Available, and not accepted.</summary>
    Briefing = 1,
    OnGoing = 2,

    /// <summary>The goal is reached and the reward is waiting.</summary>
    Complete = 3,
    Rewarded = 4,
}
