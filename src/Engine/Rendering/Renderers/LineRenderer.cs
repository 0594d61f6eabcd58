/*
 * Keeps an editable list of points and hands them to the ribbon base, which calls CollectPath
 * whenever it measures or builds the strip.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>A ribbon through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    readonly List<Vector3> points = [];

    /// <summary>The points are in world space rather than the object's.</summary>
    [Authored]
    public bool WorldSpace { get; set; }

    /// <summary>A copy of all points.</summary>
    [Authored]
    public Vector3[] Points
    {
        get => [.. points];
        set => SetPoints(value);
    }

    public int PointCount
    {
        get => points.Count;
        set
        {
            // Growing from 2 points to 5 zeroes slots 2 to 4, which SetCount leaves unset;
            // shrinking leaves an empty span to clear.
            int kept = Math.Min(value, points.Count);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[kept..].Clear();
        }
    }

    public void SetPoint(int index, Vector3 point) => points[index] = point;

    public void SetPoints(ReadOnlySpan<Vector3> values)
    {
        points.Clear();
        points.AddRange(values);
    }

    protected override void CollectPath(List<Vector3> path)
    {
        // The base works in world space, so points kept in the object's space are transformed
        // here.
        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        foreach (var point in points)
            path.Add(Vector3.Transform(point, toWorld));
    }
}
