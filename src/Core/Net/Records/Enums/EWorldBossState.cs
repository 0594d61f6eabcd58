namespace Kestrano;

/// <summary>Whether the world boss can be fought.</summary>
public enum EWorldBossState : byte
{
    Rest = 0,
    Start = 1,
}
