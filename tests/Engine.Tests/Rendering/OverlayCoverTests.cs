using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

public sealed class OverlayCoverTests
{
    const int Width = 6;
    const int Height = 4;

    [Theory]
    // Each shown texel brings the texels around it, which the filter blends with it; nothing else is drawn.
    [InlineData(BlankTexel.Black, "2,1", "1,0 2,0 3,0 1,1 2,1 3,1 1,2 2,2 3,2")]
    [InlineData(BlankTexel.Black, "0,0 5,3", "0,0 1,0 0,1 1,1 4,2 5,2 4,3 5,3")]
    [InlineData(BlankTexel.Clear, "5,0", "4,0 5,0 4,1 5,1")]
    [InlineData(BlankTexel.Black, "", "")]
    public void Covers_the_texels_that_show_and_their_neighbours(BlankTexel blank, string shown, string covered)
    {
        var texels = new byte[Width * Height * 4];
        for (int texel = 0; texel < Width * Height; texel++)
            // Each blank texel is blank in its own way: a clear one may have colour, a black one may be opaque.
            (texels[texel * 4], texels[texel * 4 + 3]) =
                blank == BlankTexel.Black ? ((byte)0, (byte)255) : ((byte)90, (byte)0);
        foreach (var (x, y) in Texels(shown))
            (texels[(y * Width + x) * 4], texels[(y * Width + x) * 4 + 3]) = (200, 255);

        var geometry = new OverlayCover().Build(texels, Width, Height, blank);

        Assert.Equal(Texels(covered).Order(), CoveredTexels(geometry).Order());
    }

    static IEnumerable<(int X, int Y)> Texels(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .Select(pair => (int.Parse(pair[0]), int.Parse(pair[1])));

    /// <summary>The texels whose middles lie in a quad, read from its clip-space corners and checked against its uv.</summary>
    static IEnumerable<(int X, int Y)> CoveredTexels(Geometry geometry)
    {
        var vertices = geometry.Vertices.ToArray();
        for (int quad = 0; quad < vertices.Length; quad += 4)
        {
            var (low, high) = (vertices[quad], vertices[quad + 2]);
            Assert.Equal(low.Uv * 2 - Vector2.One, new Vector2(low.Position.X, low.Position.Y));
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var middle = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height);
                if (Vector2.Clamp(middle, low.Uv, high.Uv) == middle)
                    yield return (x, y);
            }
        }
    }
}
