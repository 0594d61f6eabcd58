namespace Tarnvale.Core.Room;

/// <summary>When an animation category plays its extra clip.</summary>
public enum ClipUsage
{
    None = -1,
    InTown,
    SeeTarget,
    Repeat,
    InAir,
    MovingAtk,
    Custom,
    Emotion,
    Max,
}
