/*
 * Describes a ring by its centre, inner radius, width and normal, and draws it as two circles
 * joined by spokes.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>A ring in which monsters are put.</summary>
public sealed class FieldDoughnut
{
    const int Spokes = 10;

    public int zone;
    public Vector3 pos;

    /// <summary>The inner radius.</summary>
    public float radius = 1;

    /// <summary>The ring's width.</summary>
    public float range = 1;
    public Vector3 normal = Vector3.Up;

    public void GizmoDraw(ILineCanvas lines)
    {
        lines.Circle(pos, radius, normal, Color.Magenta);
        lines.Circle(pos, radius + range, normal, Color.Magenta);
        for (int i = 0; i < Spokes; i++)
        {
            // Headings step by 360 / 10 = 36 degrees. Circle turns its spoke from up to normal in
            // the same way, so spokes and circles tilt together.
            var spoke = Quaternion.FromTo(Vector3.Up, normal) * MathV.DegreeDir3(i * 360f / Spokes);
            lines.Line(pos + spoke * radius, pos + spoke * (radius + range), Color.Magenta);
        }
    }
}
