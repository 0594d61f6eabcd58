namespace VirtualQorin;

/// <summary>The stored shape of a flat fan.</summary>
public sealed class VirtualSlashData() : VirtualBoundData
{
    public VirtualSlashData(BinaryReader r)
        : this()
    {
        radius = r.ReadSingle();
        angle = r.ReadInt16();
    }

    /// <summary>Degrees from the centre line to either edge.</summary>
    public int angle { get; init; }

    public override void Write(BinaryWriter w)
    {
        w.Write(radius);
        w.Write((short)angle);
    }
}
