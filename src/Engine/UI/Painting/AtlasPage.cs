using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage
{
    const int Side = 2048;
    const int ShelfStep = 8;

    /// <summary>For each shelf height, the open shelf's next free spot.</summary>
    readonly Dictionary<int, (int X, int Y)> shelves = [];
    int usedRows;

    /// <summary>Only on the graphics card: each picture goes there as a block of its own.</summary>
    public Texture Texture { get; } = new(Side, Side) { Name = "UI atlas", KeepsNoPixels = true };

    /// <summary>Stores a picture inside a border of its own edge pixels; null when there is no room.</summary>
    public TextureRegion? TryAdd(in Bitmap picture)
    {
        var (width, height) = (picture.Width + 2, picture.Height + 2);
        if (Reserve(width, height) is not var (left, bottom))
            return null;
        var rows = new byte[width * height * 4];
        var block = new Bitmap(width, height, rows);
        for (int y = -1; y <= picture.Height; y++)
        for (int x = -1; x <= picture.Width; x++)
            picture.CopyPixel(x, y, block[1 + x, 1 + y]);
        Texture.WriteBlock(left, bottom, width, height, rows);
        var min = new Vector2(left + 1, bottom + 1);
        return new TextureRegion(Texture, min / Side, (min + new Vector2(picture.Width, picture.Height)) / Side);
    }

    public void Clear()
    {
        shelves.Clear();
        usedRows = 0;
        Texture.DiscardBlocks();
    }

    (int X, int Y)? Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(height, out var spot) || spot.X + width > Side)
        {
            if (usedRows + height > Side)
                return null;
            spot = (0, usedRows);
            usedRows += height;
        }
        shelves[height] = (spot.X + width, spot.Y);
        return spot;
    }
}
