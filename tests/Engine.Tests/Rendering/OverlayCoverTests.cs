using System.Globalization;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

public sealed class OverlayCoverTests
{
    const int Width = 6;
    const int Height = 4;

    /// <summary>Points between texels' middles and on them, four to a texel each way.</summary>
    const int Steps = 4;

    [Theory]
    [InlineData(BlankTexel.Black, "2,1")]
    [InlineData(BlankTexel.Black, "0,0 5,3")]
    [InlineData(BlankTexel.Black, "1,1 2,1 4,2")]
    [InlineData(BlankTexel.Clear, "5,0")]
    [InlineData(BlankTexel.Black, "")]
    public void Covers_every_point_whose_filtered_texels_show_and_no_other(BlankTexel blank, string shown)
    {
        var lit = Texels(shown).ToHashSet();
        var texels = new byte[Width * Height * 4];
        for (int texel = 0; texel < Width * Height; texel++)
            // A blank texel is blank in its own way only: a clear one may have colour, a black one may be opaque.
            (texels[texel * 4], texels[texel * 4 + 3]) =
                blank == BlankTexel.Black ? ((byte)0, (byte)255) : ((byte)90, (byte)0);
        foreach (var (x, y) in lit)
            (texels[(y * Width + x) * 4], texels[(y * Width + x) * 4 + 3]) = (200, 255);

        var quads = Quads(new OverlayCover().Build(texels, Width, Height, blank)).ToList();

        for (int y = 0; y < Height * Steps; y++)
        for (int x = 0; x < Width * Steps; x++)
        {
            var point = new Vector2((x + 0.5f) / (Width * Steps), (y + 0.5f) / (Height * Steps));
            Assert.True(
                Filtered(point).Any(lit.Contains)
                    == quads.Any(quad => Vector2.Clamp(point, quad.Low, quad.High) == point),
                $"at {point}"
            );
        }
    }

    /// <summary>The texels that linear filtering with clamped edges blends at a point.</summary>
    static IEnumerable<(int, int)> Filtered(Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor(point.X * Width - 0.5f), (int)MathF.Floor(point.Y * Height - 0.5f));
        foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
            yield return (Math.Clamp(x + dx, 0, Width - 1), Math.Clamp(y + dy, 0, Height - 1));
    }

    static IEnumerable<(int X, int Y)> Texels(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .Select(pair =>
                (int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture))
            );

    /// <summary>Each quad's lower left and upper right in texture coordinates, checked against its clip-space corners.</summary>
    static IEnumerable<(Vector2 Low, Vector2 High)> Quads(Geometry geometry)
    {
        var vertices = geometry.Vertices.ToArray();
        for (int quad = 0; quad < vertices.Length; quad += 4)
        {
            var (low, high) = (vertices[quad], vertices[quad + 2]);
            Assert.Equal(low.Uv * 2 - Vector2.One, new Vector2(low.Position.X, low.Position.Y));
            yield return (low.Uv, high.Uv);
        }
    }
}
