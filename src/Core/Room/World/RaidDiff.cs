namespace Tarnvale.Core.Room;

/// <summary>The difficulty of a raid.</summary>
public enum RaidDiff
{
    Unknown = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}
