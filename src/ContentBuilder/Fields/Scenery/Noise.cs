using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Numbers from 0 to 1 that look random and depend on the place alone.</summary>
static class Noise
{
    /// <summary>Changes smoothly, over about one unit.</summary>
    public static float At(Vector2 point)
    {
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        float across = Maths.SmoothStep(0, 1, point.X - x);
        return Maths.SmoothStep(Row(y), Row(y + 1), point.Y - y);

        float Row(int row) => float.Lerp(Cell(x, row), Cell(x + 1, row), across);
    }

    public static float Cell(int x, int y)
    {
        uint bits = (uint)(x * 374761393 + y * 668265263 + 1013904223);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xffff) / 65535f;
    }

    /// <summary>Unrelated from one centimetre to the next.</summary>
    public static float Grain(Vector2 point) => Cell((int)(point.X * 100), (int)(point.Y * 100));
}
