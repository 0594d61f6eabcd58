namespace Tarnvale.Engine.UI;

/// <summary>Cuts what is drawn and touched below it to its rectangle, whose corners may be round.</summary>
public sealed class Mask : UIComponent
{
    const int StepsInCorner = 8;

    /// <summary>The corners' radius. Half of a square's side, or more, makes a circle.</summary>
    [Authored]
    public float Radius { get; set; }

    internal bool Contains(Vector2 point)
    {
        var (box, radius) = Shape();
        var nearest = Vector2.Min(Vector2.Max(point, box.Min + new Vector2(radius)), box.Max - new Vector2(radius));
        return Vector2.Distance(point, nearest) <= radius;
    }

    /// <summary>Adds the lines that bound it on the canvas, each as (a, b, c) with ax + by + c >= 0 inside.</summary>
    internal void AddEdges(in Matrix4x4 toCanvas, List<Vector3> edges)
    {
        Span<Vector2> outline = stackalloc Vector2[4 * (StepsInCorner + 1)];
        outline = outline[..Trace(outline)];
        float winding = toCanvas.M11 * toCanvas.M22 - toCanvas.M12 * toCanvas.M21 < 0 ? -1 : 1;
        var from = Vector2.Transform(outline[^1], toCanvas);
        int before = edges.Count;
        foreach (var point in outline)
        {
            var to = Vector2.Transform(point, toCanvas);
            var inward = new Vector2(from.Y - to.Y, to.X - from.X) * winding;
            if (inward.LengthSquared() > 1e-4f)
                edges.Add(new Vector3(inward, -Vector2.Dot(inward, from)) / inward.Length());
            from = to;
        }
        if (edges.Count - before < 3)
            edges.Add(-Vector3.UnitZ * float.MaxValue);
    }

    protected override void OnEnabled() => UIRect.Mask = this;

    protected override void OnDisabled() => UIRect.Mask = null;

    (Rect Box, float Radius) Shape()
    {
        var box = UIRect.Rect;
        return (box, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2));
    }

    /// <summary>Counter-clockwise from the upper right corner.</summary>
    int Trace(Span<Vector2> outline)
    {
        var (box, radius) = Shape();
        int steps = radius > 0 ? StepsInCorner : 0,
            count = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var centre = box.Center + side * (box.Size / 2 - new Vector2(radius));
            for (int step = 0; step <= steps; step++)
            {
                var (sin, cos) = MathF.SinCos((corner + (float)step / StepsInCorner) * MathF.PI / 2);
                outline[count++] = centre + new Vector2(cos, sin) * radius;
            }
        }
        return count;
    }
}
