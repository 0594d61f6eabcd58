/*
 * Draws a visual check of MathV.IntersectEllipseCircle. DrawOverlay asks for the crossing on
 * either side, joins each one found to both centres, and then outlines both shapes in red if there
 * was a crossing or in green if not. Both transforms must be set before it is called.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>Shows the circle, the ellipse and the crossings that the shared ellipse-circle routine finds on each side.</summary>
public sealed class IntersectionTest : Component
{
    static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f, 1);

    public Transform? trCircle;
    public Transform? trEllipse;
    public float circleRadius = 1;
    public float ellipseH = 1;
    public float ellipseV = 1.5f;

    public void DrawOverlay(ILineCanvas lines)
    {
        var cp = trCircle!.LocalPosition;
        var ep = trEllipse!.LocalPosition;
        var p1 = MathV.IntersectEllipseCircle(cp, circleRadius, ep, new Vector2(ellipseH, ellipseV), true);
        var p2 = MathV.IntersectEllipseCircle(cp, circleRadius, ep, new Vector2(ellipseH, ellipseV), false);
        // A result with X of 0 is read as no crossing.
        bool found1 = p1.X != 0;
        bool found2 = p2.X != 0;
        if (found1)
            Spokes(lines, cp, ep, p1, Color.Cyan);
        if (found2)
            Spokes(lines, cp, ep, p2, Yellow);
        var outline = found1 || found2 ? Color.Red : Color.Green;
        Oval(lines, ep, ellipseH, ellipseV, outline);
        // Equal radii turn the oval into the circle.
        Oval(lines, cp, circleRadius, circleRadius, outline);
    }

    static void Spokes(ILineCanvas lines, Vector3 cp, Vector3 ep, Vector3 p, Color color)
    {
        lines.Line(cp, p, color);
        lines.Line(ep, p, color);
    }

    /// <summary>144 lines of 2.5 degrees, from the point on +x round to it again.</summary>
    public static void Oval(ILineCanvas lines, Vector3 centre, float alongX, float alongZ, Color color)
    {
        var previous = centre + new Vector3(alongX, 0, 0);
        for (int i = 1; i <= 144; i++)
        {
            // Step 36 is 90 degrees and lands on +z; step 144 is 360 and closes the outline. The
            // outline stays at the height of the centre.
            float angle = i * 2.5f * MathF.PI / 180;
            var next = centre + new Vector3(MathF.Cos(angle) * alongX, 0, MathF.Sin(angle) * alongZ);
            lines.Line(previous, next, color);
            previous = next;
        }
    }
}
