using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>One corridor of a road field: a ground plane inside a closed wall, with placed points and obstacles.</summary>
public sealed partial class FieldZone()
{
    public const float GRID = 0.25f;
    public const float INV_GRID = 4;
    public const float SQUARE = 1.4142135f;
    public const float INV_SQUARE = 0.70710677f;

    public FieldZone(BinaryReader r)
        : this()
    {
        len2 = r.ReadSingle();
        (sCen, eCen) = (Parse.ReadVector3(r), Parse.ReadVector3(r));
        (sNor, eNor) = (Parse.ReadVector3(r), Parse.ReadVector3(r));
        (sCen2, eCenDir2, offset) = (Parse.ReadVector2(r), Parse.ReadVector2(r), Parse.ReadVector2(r));
        (width, height, incWidth, incHeight) = (r.ReadUInt16(), r.ReadUInt16(), r.ReadUInt16(), r.ReadUInt16());
        (fcntCatmulls, fhalfCatmulls) = (r.ReadSingle(), r.ReadSingle());
        catmulls = r.ReadList(r => new Catmull2(r));
        idxRates = [.. r.ReadList(r => r.ReadSingle())];
        events = r.ReadList(r => new FieldEvent(r));
        bounds = r.ReadList(r => new FieldBound(r));
    }

    /// <summary>Divides the projection on <see cref="eCenDir2"/> into the fraction along the zone.</summary>
    public float len2 { get; init; }
    public Vector3 sCen { get; init; }
    public Vector3 eCen { get; init; }
    public Vector3 sNor { get; init; }
    public Vector3 eNor { get; init; }
    public Vector2 sCen2 { get; init; }
    public Vector2 eCenDir2 { get; init; }

    /// <summary>The origin of the grid.</summary>
    public Vector2 offset { get; init; }
    public ushort width { get; init; }
    public ushort height { get; init; }

    /// <summary>The last column and row that a lookup may use.</summary>
    public ushort incWidth { get; init; }
    public ushort incHeight { get; init; }
    public float fcntCatmulls { get; init; }
    public float fhalfCatmulls { get; init; }

    /// <summary>The wall, clockwise seen from above. Segment i spans the wall parameters from i to i + 1.</summary>
    public List<Catmull2> catmulls { get; init; } = [];

    /// <summary>For each grid node, row by row, the parameter of the nearest wall point.</summary>
    public float[] idxRates { get; init; } = [];
    public List<FieldEvent> events { get; init; } = [];
    public List<FieldBound> bounds { get; init; } = [];

    public float GetHeight(Vector2 p)
    {
        var onCentreLine = Vector3.LerpUnclamped(sCen, eCen, Vector2.Dot(eCenDir2, p - sCen2) / len2);
        return Vector3.Dot(sNor, onCentreLine - new Vector3(p.x, 0, p.y)) / sNor.y;
    }

    public void SetHeight(ref Vector3 p) => p.y = GetHeight(MathX.PLANE(p));

    public void Write(BinaryWriter w)
    {
        w.Write(len2);
        foreach (var vector in (ReadOnlySpan<Vector3>)[sCen, eCen, sNor, eNor])
            w.Write(vector);
        foreach (var vector in (ReadOnlySpan<Vector2>)[sCen2, eCenDir2, offset])
            w.Write(vector);
        foreach (ushort size in (ReadOnlySpan<ushort>)[width, height, incWidth, incHeight])
            w.Write(size);
        w.WriteFloats(fcntCatmulls, fhalfCatmulls);
        w.WriteList(catmulls, segment => segment.Write(w));
        w.WriteList(idxRates, w.Write);
        w.WriteList(events, evt => evt.Write(w));
        w.WriteList(bounds, bound => bound.Write(w));
    }
}
