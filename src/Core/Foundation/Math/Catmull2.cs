/*
 * Ties the shared cubic of CatmullSegment to Vector2 by supplying the reader and writer for a
 * single stored coefficient.
 */
namespace VirtualQorin;

/// <summary>One Catmull-Rom segment on the ground plane.</summary>
public sealed class Catmull2 : CatmullSegment<Vector2>
{
    public Catmull2(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
        : base(p0, p1, p2, p3) { }

    public Catmull2(BinaryReader r)
        : base(r, Parse.ReadVector2) { }

    protected override void Write(BinaryWriter w, Vector2 coefficient) => w.Write(coefficient);
}
