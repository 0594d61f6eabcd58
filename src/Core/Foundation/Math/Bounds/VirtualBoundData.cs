namespace VirtualQorin;

/// <summary>The stored shape of a hit volume.</summary>
public abstract class VirtualBoundData
{
    public float radius { get; init; }

    public bool isCapsule => this is VirtualCapsuleData;

    public abstract void Write(BinaryWriter w);
}
