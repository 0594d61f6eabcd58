using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Stretches a skin over a row of rings. Every solid is made this way.</summary>
sealed class Loft
{
    readonly List<(Corner[] Corners, Color Color)> rings = [];

    /// <param name="color">Of the band that ends at this ring.</param>
    public void Add(IEnumerable<Vector3> points, Color color, string? bones = null) =>
        rings.Add(([.. points.Select(point => new Corner(point, bones))], color));

    /// <summary>A regular polygon in the xz plane whose sides lie at distance 1, one of them facing +z.</summary>
    public static Vector3[] Polygon(int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Spoke((i + 0.5f) * 360 / sides) / MathF.Cos(MathF.PI / sides))];

    public static Vector3 Spoke(float degrees) => Quaternion.Euler(0, degrees, 0) * Vector3.UnitZ;

    /// <summary>The faces look outward, whichever way the rings ran.</summary>
    public List<Face> Faces(bool capped)
    {
        List<Face> walls = [.. rings.Zip(rings.Skip(1)).SelectMany(band => Band(band.First.Corners, band.Second))];
        Face[] caps = [new Face(rings[0].Corners, rings[0].Color).Flipped(), new(rings[^1].Corners, rings[^1].Color)];
        float volume = walls.Concat(caps).Sum(face => Vector3.Dot(face.Corners[0].Position, face.AreaVector));
        return
        [
            .. (capped ? walls.Concat(caps) : walls)
                .Select(face => face with { Corners = [.. face.Corners.DistinctBy(corner => corner.Position)] })
                .Where(face => face.AreaVector.LengthSquared() > 1e-14f)
                .Select(face => volume < 0 ? face.Flipped() : face),
        ];
    }

    static IEnumerable<Face> Band(Corner[] from, (Corner[] Corners, Color Color) to) =>
        Enumerable
            .Range(0, from.Length)
            .Select(i => (This: i, Next: (i + 1) % from.Length))
            .Select(i => new Face([from[i.This], from[i.Next], to.Corners[i.Next], to.Corners[i.This]], to.Color));
}
