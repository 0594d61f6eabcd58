using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>A placed point of a road field: a start, a monster, an NPC or a gate.</summary>
public sealed class FieldEvent(Vector3 pos)
{
    public FieldEvent(BinaryReader r)
        : this(Vector3.zero)
    {
        zone = r.ReadInt32();
        type = (FieldEventType)r.ReadInt32();
        pos = Parse.ReadVector3(r);
        range = r.ReadSingle();
        pitch = r.ReadSingle();
        id = r.ReadInt16();
        filter = (FieldEventFilter)r.ReadInt16();
    }

    public int zone { get; init; }
    public FieldEventType type { get; init; }
    public Vector3 pos { get; } = pos;

    /// <summary>The spread around the point; for a start, the diameter of its spawn circle.</summary>
    public float range { get; init; }

    /// <summary>The heading in degrees.</summary>
    public float pitch { get; init; }
    public short id { get; init; } = -1;
    public FieldEventFilter filter { get; init; }

    public bool Matches(FieldEventFilter contents) => (filter & contents) != 0;

    public void Write(BinaryWriter w)
    {
        w.Write(zone);
        w.Write((int)type);
        w.Write(pos);
        w.WriteFloats(range, pitch);
        w.Write(id);
        w.Write((short)filter);
    }
}
