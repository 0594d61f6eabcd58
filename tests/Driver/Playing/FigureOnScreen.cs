using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>Where a unit's figure stands across the screen, as the main camera shows it.</summary>
static class FigureOnScreen
{
    /// <summary>Where the unit's two sides, at half its height, stand across the screen, in pixels.</summary>
    public static (float Left, float Right) Sides(UnitAction unit)
    {
        var camera = Camera.Main!;
        var middle = unit.Transform.Position + Vector3.UnitY * unit.bound.height / 2;
        var across = camera.Transform.Right * unit.bound.radius;
        float[] sides = [camera.WorldToScreen(middle - across).X, camera.WorldToScreen(middle + across).X];
        return (sides.Min(), sides.Max());
    }

    /// <summary>
    /// How far across the screen the unit reaches, in pixels: its sides, and every point of what it holds, which a
    /// raised weapon carries beyond them.
    /// </summary>
    public static (float Left, float Right) Reach(UnitAction unit)
    {
        var camera = Camera.Main!;
        var (left, right) = Sides(unit);
        foreach (var held in unit.GetComponentsInChildren<MeshRenderer>())
        {
            if (held is SkinnedMeshRenderer || !held.Enabled || held.Mesh is not { } mesh)
                continue;
            var toWorld = held.Transform.LocalToWorld;
            foreach (var point in mesh.Positions)
            {
                float x = camera.WorldToScreen(Vector3.Transform(point, toWorld)).X;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        }
        return (left, right);
    }
}
