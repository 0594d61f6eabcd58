namespace Tarnvale.Core.Rules;

/// <summary>
/// The party that fights a raid: the server gathers mates until it is full, and the client lays out its slots and
/// counts it as full once the room is found.
/// </summary>
public static class RaidParty
{
    public const int Size = 3;

    public static bool IsFull(int members) => members >= Size;
}
