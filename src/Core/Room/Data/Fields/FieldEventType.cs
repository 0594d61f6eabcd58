namespace Tarnvale.Core.Room;

/// <summary>What stands at a placed point of a road field.</summary>
public enum FieldEventType
{
    StartPoint,
    WeakMonster,
    StrongMonster,
    Boss,
    NPC,
    Event,
    TownGate,
    DungeonGate,
}
