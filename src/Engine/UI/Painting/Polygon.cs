namespace Tarnvale.Engine.UI;

/// <summary>Cuts convex polygons along lines, each given as (a, b, c) with ax + by + c >= 0 on the side that stays.</summary>
internal static class Polygon
{
    public static float Distance(Vector3 line, Vector2 point) => line.X * point.X + line.Y * point.Y + line.Z;

    /// <summary>Returns how many corners the part that stays has: at most one more than the polygon.</summary>
    public static int Cut(ReadOnlySpan<Corner> polygon, Vector3 line, Span<Corner> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length && count + 2 <= kept.Length; i++)
        {
            Corner from = polygon[i],
                to = polygon[(i + 1) % polygon.Length];
            float near = Distance(line, from.Position),
                far = Distance(line, to.Position);
            if (near >= 0)
                kept[count++] = from;
            if (near >= 0 != far >= 0)
                kept[count++] = Corner.Lerp(from, to, near / (near - far));
        }
        return count;
    }
}
