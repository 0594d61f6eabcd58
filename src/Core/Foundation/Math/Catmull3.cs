using static VirtualQorin.CatmullBasis;

namespace VirtualQorin;

/// <summary>One Catmull-Rom segment in space, held as the coefficients of its cubic.</summary>
public sealed class Catmull3
{
    public readonly Vector3 c1,
        c2,
        c3,
        c4;

    /// <summary>The segment from p1 at rate 0 to p2 at rate 1.</summary>
    public Catmull3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        c1 = p1 * M12;
        c2 = p0 * M21 + p2 * M23;
        c3 = p0 * M31 + p1 * M32 + p2 * M33 + p3 * M34;
        c4 = p0 * M41 + p1 * M42 + p2 * M43 + p3 * M44;
    }

    public Catmull3(BinaryReader r) =>
        (c1, c2, c3, c4) = (Parse.ReadVector3(r), Parse.ReadVector3(r), Parse.ReadVector3(r), Parse.ReadVector3(r));

    public Vector3 Get(float rate) => ((c4 * rate + c3) * rate + c2) * rate + c1;

    public void Write(BinaryWriter w)
    {
        foreach (var coefficient in (ReadOnlySpan<Vector3>)[c1, c2, c3, c4])
            w.Write(coefficient);
    }
}
