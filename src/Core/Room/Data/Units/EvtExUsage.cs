namespace Tarnvale.Core.Room;

/// <summary>When an animation's extra event list replaces its ordinary one.</summary>
public enum EvtExUsage
{
    None = -1,
    InTown,
    InAir,
    Custom,
    Max,
}
