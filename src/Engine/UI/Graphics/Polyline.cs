using System.Runtime.InteropServices;

namespace Tarnvale.Engine.UI;

/// <summary>A line through points that count from its rectangle's lower left corner.</summary>
public sealed class Polyline() : Graphic(hittable: false)
{
    [Authored]
    List<Vector2> points = [];

    [Authored]
    float thickness = 2;

    [Authored]
    bool relative;

    public ReadOnlySpan<Vector2> Points
    {
        get => CollectionsMarshal.AsSpan(points);
        set
        {
            CollectionsMarshal.SetCount(points, value.Length);
            value.CopyTo(CollectionsMarshal.AsSpan(points));
            Repaint();
        }
    }

    public float Thickness
    {
        get => thickness;
        set => Repaint(ref thickness, value);
    }

    /// <summary>Whether the points run from 0 to 1 across the rectangle, rather than in units.</summary>
    public bool Relative
    {
        get => relative;
        set => Repaint(ref relative, value);
    }

    private protected override void Build(List<Quad> quads, Vector2 size, float pixelsPerUnit)
    {
        var scale = relative ? size : Vector2.One;
        for (int i = 1; i < points.Count; i++)
            if (points[i - 1] * scale != points[i] * scale)
                quads.Add(Segment(points[i - 1] * scale, points[i] * scale));
    }

    /// <summary>It reaches a little past both ends, which closes the gap at a bend.</summary>
    Quad Segment(Vector2 from, Vector2 to)
    {
        var solid = UIAtlas.Solid;
        var along = Vector2.Normalize(to - from) * thickness / 2;
        var aside = new Vector2(-along.Y, along.X);
        (from, to) = (from - along / 2, to + along / 2);
        return new Quad(solid.Texture, At(from - aside), At(from + aside), At(to + aside), At(to - aside));

        Corner At(Vector2 point) => new(point, solid.Min, Color);
    }
}
