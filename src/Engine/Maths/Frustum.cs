using System.Runtime.CompilerServices;

namespace Tarnvale.Engine;

/// <summary>The six planes around what a camera sees.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    /// <summary>From a world-to-clip matrix whose depth runs from -1 to 1.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = new Plane(columns.W + columns[axis]);
            planes[2 * axis + 1] = new Plane(columns.W - columns[axis]);
        }
    }

    /// <summary>False only when the box lies wholly behind one plane.</summary>
    public bool Touches(Box3 box)
    {
        var extents = box.Extents;
        foreach (ref readonly var plane in planes)
            if (Plane.DotCoordinate(plane, box.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0)
                return false;
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Plane first;
    }
}
