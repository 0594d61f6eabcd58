using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>A strip through points that turns its face to the viewer. The texture's u runs along it.</summary>
public abstract class RibbonRenderer : GeometryRenderer
{
    /// <summary>Scratch for whichever ribbon is being measured or built, so that no ribbon grows a list of its own.</summary>
    static readonly List<Vector3> path = [];

    /// <summary>In world units; among the graphics of a canvas, in the object's own.</summary>
    [Authored]
    public float Width { get; set; } = 1;

    /// <summary>Multiplies the width, from 0 at the start to 1 at the end.</summary>
    [Authored]
    public KeyCurve? WidthCurve { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour, from 0 at the start to 1 at the end.</summary>
    [Authored]
    public ColorRamp? ColorRamp { get; set; }

    /// <summary>Lies in the object's xy plane rather than facing the viewer.</summary>
    [Authored]
    public bool Flat { get; set; }

    public override Box3 Bounds
    {
        get
        {
            var enclosure = new Enclosure();
            foreach (var point in Path())
                enclosure.Add(point, MathF.Abs(WorldWidth));
            return enclosure.Box;
        }
    }

    float WorldWidth => DrawnByCanvas ? Width * Transform.WorldScale.Y : Width;

    /// <summary>Appends the points in world space, from the start to the end.</summary>
    protected abstract void CollectPath(List<Vector3> points);

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        geometry.Clear();
        var points = Path();
        float length = Length(points);
        if (length <= 0)
            return;

        float covered = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var previous = points[Math.Max(0, i - 1)];
            var along = points[Math.Min(points.Length - 1, i + 1)] - previous;
            var facing = Flat ? Transform.Forward : viewpoint.DirectionTo(points[i]);
            covered += Vector3.Distance(previous, points[i]);
            AddRung(geometry, points[i], Vector3.Cross(facing, along).Normalized, covered / length);
        }
    }

    void AddRung(Geometry geometry, Vector3 middle, Vector3 side, float progress)
    {
        side *= WorldWidth * (WidthCurve?.Evaluate(progress) ?? 1) / 2;
        var color = Color * (ColorRamp?.Evaluate(progress) ?? Color.White);
        int lower = geometry.Add(new Vertex(middle - side, color, new Vector2(progress, 0)));
        int upper = geometry.Add(new Vertex(middle + side, color, new Vector2(progress, 1)));
        if (lower > 0)
            geometry.AddQuad(lower - 2, upper - 2, upper, lower);
    }

    ReadOnlySpan<Vector3> Path()
    {
        path.Clear();
        CollectPath(path);
        return CollectionsMarshal.AsSpan(path);
    }

    static float Length(ReadOnlySpan<Vector3> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }
}
