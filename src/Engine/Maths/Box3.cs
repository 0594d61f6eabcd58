/*
 * Stores a box as centre and size and derives the corners from them, so growing one goes through
 * FromCorners and rebuilds both. There is no empty value: default is a point at the origin, and
 * growing from it keeps the origin inside.
 */
namespace Tarnvale.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Box3(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Box3 FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Box3 Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Box3 Including(Box3 other) => Including(other.Min).Including(other.Max);

    /// <summary>
    /// Points on a face count as inside; a negative size on one axis makes the box contain nothing.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>The smallest axis-aligned box around this one once it is transformed.</summary>
    public readonly Box3 Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
                + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
                + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z
        );
}
