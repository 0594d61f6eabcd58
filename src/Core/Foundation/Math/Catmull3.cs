/*
 * Ties the shared cubic of CatmullSegment to Vector3 by supplying the reader and writer for a
 * single stored coefficient.
 */
namespace VirtualQorin;

/// <summary>One Catmull-Rom segment in space.</summary>
public sealed class Catmull3 : CatmullSegment<Vector3>
{
    public Catmull3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
        : base(p0, p1, p2, p3) { }

    public Catmull3(BinaryReader r)
        : base(r, Parse.ReadVector3) { }

    protected override void Write(BinaryWriter w, Vector3 coefficient) => w.Write(coefficient);
}
