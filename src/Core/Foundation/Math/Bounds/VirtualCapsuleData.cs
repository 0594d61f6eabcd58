namespace VirtualQorin;

/// <summary>The stored shape of a capsule: a segment that starts at an offset along an axis, with a radius.</summary>
public sealed class VirtualCapsuleData() : VirtualBoundData
{
    public VirtualCapsuleData(BinaryReader r)
        : this()
    {
        radius = r.ReadSingle();
        inheritTransformScale = r.ReadBoolean();
        height = r.ReadSingle();
        offset = r.ReadSingle();
        axis = (Axis)r.ReadByte();
    }

    public bool inheritTransformScale { get; init; }
    public float height { get; init; }
    public float offset { get; init; }
    public Axis axis { get; init; }

    public override void Write(BinaryWriter w)
    {
        w.Write(radius);
        w.Write(inheritTransformScale);
        w.Write(height);
        w.Write(offset);
        w.Write((byte)axis);
    }
}
