namespace Tarnvale.Engine.Rendering;

/// <summary>What in a small texture's texels adds nothing when it is laid over a picture.</summary>
public enum BlankTexel
{
    /// <summary>Added light: black adds none.</summary>
    Black,

    /// <summary>Mixed in by its alpha: a clear texel leaves the picture as it is.</summary>
    Clear,
}

/// <summary>
/// The part of a picture on which a small texture, stretched over it with linear filtering, has any effect: every texel
/// that is not blank, widened by a texel each way, since the filter reads each texel up to a texel beyond its own area.
/// The rest of the picture would only have nothing added to it.
/// </summary>
sealed class OverlayCover
{
    readonly Geometry geometry = new();
    bool[] shows = [];
    bool[] near = [];

    /// <summary>The cover in clip space, one quad for each run of a row, with the texture's coordinates.</summary>
    public Geometry Build(ReadOnlySpan<byte> texels, int width, int height, BlankTexel blank)
    {
        int count = width * height;
        if (shows.Length < count)
            (shows, near) = (new bool[count], new bool[count]);
        FindShown(texels, count, blank);
        WidenAlongRows(width, height);
        geometry.Clear();
        for (int row = 0; row < height; row++)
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

    void WidenAlongRows(int width, int height)
    {
        for (int row = 0; row < height; row++)
        {
            int start = row * width;
            for (int x = 0; x < width; x++)
                near[start + x] =
                    shows[start + x] || (x > 0 && shows[start + x - 1]) || (x + 1 < width && shows[start + x + 1]);
        }
    }

    /// <summary>A texel is covered when a shown texel lies within one row and one column of it.</summary>
    bool IsCovered(int x, int row, int width, int height) =>
        near[row * width + x]
        || (row > 0 && near[(row - 1) * width + x])
        || (row + 1 < height && near[(row + 1) * width + x]);

    void AddRuns(int row, int width, int height)
    {
        for (int x = 0; x < width; x++)
        {
            if (!IsCovered(x, row, width, height))
                continue;
            int end = x + 1;
            while (end < width && IsCovered(end, row, width, height))
                end++;
            AddQuad(
                new Vector2((float)x / width, (float)row / height),
                new Vector2((float)end / width, (float)(row + 1) / height)
            );
            x = end;
        }
    }

    void AddQuad(Vector2 low, Vector2 high)
    {
        geometry.AddQuad(Corner(low.X, low.Y), Corner(low.X, high.Y), Corner(high.X, high.Y), Corner(high.X, low.Y));

        static Vertex Corner(float u, float v) =>
            new(new Vector3(u * 2 - 1, v * 2 - 1, 0), Color.White, new Vector2(u, v));
    }
}
