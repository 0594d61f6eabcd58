using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Measures along chains of straight steps on the ground.</summary>
static class Polyline
{
    /// <summary>Points at equal distances along the chain, as near to a spacing as fits; both ends are among them.</summary>
    /// <param name="parts">Into how many parts each of those distances is cut again.</param>
    public static List<Vector2> Divide(Vector2[] chain, float spacing, int parts = 1)
    {
        float length = chain.Zip(chain.Skip(1), Vector2.Distance).Sum();
        int pieces = Math.Max(1, Maths.RoundToInt(length / spacing)) * parts;
        List<Vector2> points = [chain[0]];
        float walked = 0;
        foreach (var (from, to) in chain.Zip(chain.Skip(1)))
        {
            float step = Vector2.Distance(from, to);
            while (points.Count < pieces && points.Count * length / pieces - walked is var ahead && ahead < step)
                points.Add(Vector2.Lerp(from, to, ahead / step));
            walked += step;
        }
        return [.. points, chain[^1]];
    }

    /// <summary>The nearest point of a closed chain, and its distance, which is negative inside.</summary>
    public static (Vector2 Point, float Distance) Nearest(Vector2[] loop, Vector2 point)
    {
        var (nearest, least, inside) = (point, float.MaxValue, false);
        var from = loop[^1];
        foreach (var to in loop)
        {
            var step = to - from;
            var foot = from + step * Maths.Clamp01(Vector2.Dot(point - from, step) / step.LengthSquared());
            if (Vector2.DistanceSquared(foot, point) is var distance && distance < least)
                (nearest, least) = (foot, distance);
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + step.X * (point.Y - from.Y) / step.Y)
                inside = !inside;
            from = to;
        }
        return (nearest, MathF.Sqrt(least) * (inside ? -1 : 1));
    }
}
