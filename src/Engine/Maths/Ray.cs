/*
 * Finds how far along a ray a plane or box lies. The direction is normalized on construction, so
 * distances are true lengths that PointAt turns back into points. A miss also writes distance, so
 * check the result first.
 */
namespace Tarnvale.Engine;

/// <summary>A half line; its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(plane.Normal, Direction);
        // A parallel ray gets -1, which fails the test below just as a plane behind the origin
        // does.
        distance = MathF.Abs(approach) < 1e-7f ? -1 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance >= 0;
    }

    /// <summary>From inside the box the distance is negative: that of the entry behind the origin.</summary>
    public bool Hits(Box3 box, out float distance)
    {
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        Vector3 near = box.Min - Origin,
            far = box.Max - Origin;
        for (int axis = 0; axis < 3; axis++)
        {
            // Dividing by zero could give NaN, so here the origin must simply lie between the two
            // faces.
            if (Direction[axis] == 0)
            {
                if (near[axis] > 0 || far[axis] < 0)
                    return false;
                continue;
            }
            float a = near[axis] / Direction[axis],
                b = far[axis] / Direction[axis];
            // The ray is inside from its latest entry to its earliest exit.
            distance = Math.Max(distance, Math.Min(a, b));
            exit = Math.Min(exit, Math.Max(a, b));
        }
        return distance <= exit && exit >= 0;
    }
}
