namespace Tarnvale.Engine.Rendering;

/// <summary>
/// The part of a picture on which a small texture, stretched over it with linear filtering, has any effect. A point
/// blends the four texels around the texel corner nearest to it, so the cover is a texel-sized square around each corner
/// that has a texel which is not blank beside it. The rest of the picture would only have nothing added to it.
/// </summary>
sealed class OverlayCover
{
    readonly Geometry geometry = new();
    bool[] shows = [];
    bool[] corners = [];

    /// <summary>The cover in clip space, one quad for each run along a row of corners, with the texture's coordinates.</summary>
    public Geometry Build(ReadOnlySpan<byte> texels, int width, int height, BlankTexel blank)
    {
        if (shows.Length < width * height)
            shows = new bool[width * height];
        if (corners.Length < (width + 1) * (height + 1))
            corners = new bool[(width + 1) * (height + 1)];
        FindShown(texels, width * height, blank);
        FindCorners(width, height);
        geometry.Clear();
        for (int row = 0; row <= height; row++)
            AddRuns(row, width, height);
        return geometry;
    }

    void FindShown(ReadOnlySpan<byte> texels, int count, BlankTexel blank)
    {
        for (int texel = 0; texel < count; texel++)
        {
            var rgba = texels.Slice(texel * 4, 4);
            shows[texel] = blank == BlankTexel.Black ? (rgba[0] | rgba[1] | rgba[2]) != 0 : rgba[3] != 0;
        }
    }

    /// <summary>Corner (x, y) is the lower left one of texel (x, y); texels beyond the edges are the edge's own.</summary>
    void FindCorners(int width, int height)
    {
        for (int y = 0; y <= height; y++)
        for (int x = 0; x <= width; x++)
            corners[y * (width + 1) + x] =
                Shows(x - 1, y - 1, width, height)
                || Shows(x, y - 1, width, height)
                || Shows(x - 1, y, width, height)
                || Shows(x, y, width, height);
    }

    bool Shows(int x, int y, int width, int height) =>
        shows[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    void AddRuns(int row, int width, int height)
    {
        for (int x = 0; x <= width; x++)
        {
            if (!corners[row * (width + 1) + x])
                continue;
            int end = x + 1;
            while (end <= width && corners[row * (width + 1) + end])
                end++;
            var size = new Vector2(width, height);
            AddQuad(new Vector2(x - 0.5f, row - 0.5f) / size, new Vector2(end - 0.5f, row + 0.5f) / size);
            x = end;
        }
    }

    /// <summary>Kept on the texture.</summary>
    void AddQuad(Vector2 low, Vector2 high)
    {
        (low, high) = (Vector2.Max(Vector2.Zero, low), Vector2.Min(Vector2.One, high));
        geometry.AddQuad(Corner(low.X, low.Y), Corner(low.X, high.Y), Corner(high.X, high.Y), Corner(high.X, low.Y));

        static Vertex Corner(float u, float v) =>
            new(new Vector3(u * 2 - 1, v * 2 - 1, 0), Color.White, new Vector2(u, v));
    }
}
