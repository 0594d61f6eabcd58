namespace Tarnvale.Client.Shop;

/// <summary>The chance of each grade within a group that a random box gives.</summary>
[Pending]
public sealed class RandomProbGroup : Component
{
    public void Set(byte type, byte filterLevel) { }
}
