namespace Tarnvale.Engine.Scenes;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
enum Hook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    Pose = 1 << 5,
    LateFrame = 1 << 6,
    Disabled = 1 << 7,
    Destroyed = 1 << 8,
    Paused = 1 << 9,
    Resumed = 1 << 10,
    ParentChanged = 1 << 11,
    ChildrenChanged = 1 << 12,
    Made = 1 << 13,
}
