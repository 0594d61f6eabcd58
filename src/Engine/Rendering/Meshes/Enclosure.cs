/*
 * Finds the smallest box round points or spheres. It starts inside out, so the first Add sets both
 * corners, and without any the box is the default one.
 */
namespace Tarnvale.Engine.Rendering;

/// <summary>Grows a box round points.</summary>
struct Enclosure()
{
    Vector3 min = new(float.MaxValue);
    Vector3 max = new(float.MinValue);

    public readonly Box3 Box => min.X > max.X ? default : Box3.FromCorners(min, max);

    public static Box3 Of(ReadOnlySpan<Vector3> points)
    {
        var enclosure = new Enclosure();
        foreach (var point in points)
            enclosure.Add(point);
        return enclosure.Box;
    }

    /// <summary>
    /// With a radius, x = 2 and radius 1 cover 1 to 3.
    /// </summary>
    public void Add(Vector3 point, float radius = 0)
    {
        min = Vector3.Min(min, point - new Vector3(radius));
        max = Vector3.Max(max, point + new Vector3(radius));
    }
}
