namespace Tarnvale.Core.Foundation;

/// <summary>What the automatic walk through the town is heading for.</summary>
public enum EPathTargetType
{
    eNone = -1,
    eNPC = 0,
    eDungeonGate = 1,
}
