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
}
