using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>A picture that shaders can read. Row 0 and the coordinate v = 0 are at the bottom.</summary>
[AssetFile(".png", ".jpg")]
public class Texture : Asset
{
    static Texture? white;

    readonly List<Block> blocks = [];
    byte[]? encoded;
    byte[]? pixels;
    int firstChangedRow;
    int endChangedRow;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format) = (width, height, format);
    }

    /// <summary>One opaque white pixel.</summary>
    public static Texture White => white ??= new Texture(1, 1) { Name = "white", pixels = [255, 255, 255, 255] };

    /// <summary>
    /// How many of the largest levels of a mipmapped texture go unused, all of them alike: 1 draws them at half their
    /// size. Pictures that are drawn as they are, such as the interface's, are never reduced.
    /// </summary>
    public static int ReducedLevels
    {
        get;
        set => field = Math.Max(0, value);
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Vector2 TexelSize => Vector2.One / Size;
    public TextureFormat Format { get; }
    public TextureFilter Filter { get; set; }

    /// <summary>Null leaves it to the use: meshes and effects repeat, canvases and full-screen passes clamp.</summary>
    public TextureWrap? Wrap { get; set; }

    /// <summary>The bytes of all rows, bottom first. Changes show after <see cref="Apply()"/>.</summary>
    public Span<byte> Pixels => pixels ??= TakePixels();

    /// <summary>Whether it was opened from a file; canvases take such a picture to be final, and may copy it.</summary>
    internal bool IsFromFile { get; private init; }

    /// <summary>
    /// Whether its pixels live only on the graphics card, where <see cref="WriteBlock"/> sends them; nothing else
    /// is kept, and the card's copy starts out undefined.
    /// </summary>
    internal bool KeepsNoPixels { get; init; }

    internal int BytesPerPixel => Format == TextureFormat.Rgba ? 4 : 1;
    internal GlTexture? Uploaded { get; set; }

    public static Texture Read(AssetData data) => Decode(data.Bytes, data.Name);

    public static Texture? FindBuiltIn(string name) => name == "white" ? White : null;

    /// <summary>
    /// Opens a PNG or JPEG file. Its pixels are unpacked for each upload and kept only on the graphics card, unless
    /// they are asked for.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture Decode(byte[] file, string name = "")
    {
        var (width, height) = ImageCodec.Measure(file) ?? throw new InvalidDataException($"'{name}' is no picture.");
        return new Texture(width, height)
        {
            Name = name,
            encoded = file,
            IsFromFile = true,
        };
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(this);

    /// <summary>Coordinates outside the texture read its edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Format == TextureFormat.Alpha
            ? new Color(1, 1, 1, pixel[0] / 255f)
            : Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return;
        uint rgba = color.ToRgba32();
        if (Format == TextureFormat.Rgba)
            BinaryPrimitives.WriteUInt32LittleEndian(PixelAt(x, y), rgba);
        else
            PixelAt(x, y)[0] = (byte)(rgba >> 24);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            SetPixel(x, y, color);
    }

    /// <summary>Makes changed pixels show from the next drawing on.</summary>
    public void Apply() => Apply(0, Height);

    public void Apply(int firstRow, int rowCount)
    {
        firstChangedRow = endChangedRow > 0 ? Math.Min(firstChangedRow, firstRow) : firstRow;
        endChangedRow = Math.Min(Height, Math.Max(endChangedRow, firstRow + rowCount));
    }

    /// <summary>
    /// The rows for one reading: those kept, or else the file's picture unpacked into memory of its own that disposing
    /// frees at once. Uploading and the UI atlas read this way, so that a picture from a file is not kept twice, nor
    /// its rows left behind in a pool or in the collector's heap.
    /// </summary>
    internal unsafe PixelLease ReadPixels()
    {
        if (pixels != null || encoded == null)
            return new(Pixels, null);
        int size = Width * Height * BytesPerPixel;
        var memory = (byte*)NativeMemory.Alloc((nuint)size);
        var rows = new Span<byte>(memory, size);
        Unpack(rows);
        return new(rows, memory);
    }

    /// <summary>
    /// For each of <paramref name="bands"/> equal bands of rows, bottom first, the columns between the first and the
    /// last pixel more opaque than <paramref name="alpha"/>, as shares of the width; a clear band spans nothing. A
    /// picture whose pixels live only on the graphics card is taken to be opaque throughout.
    /// </summary>
    public (float Left, float Right)[] OpaqueSpans(int bands, float alpha)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bands);
        var spans = new (float Left, float Right)[bands];
        if (KeepsNoPixels || (pixels == null && encoded == null))
        {
            Array.Fill(spans, (0, 1));
            return spans;
        }
        using var lease = ReadPixels();
        byte threshold = (byte)Math.Clamp(alpha * 255, 0, 255);
        for (int band = 0; band < bands; band++)
        {
            var (left, right) = (Width, -1);
            for (int y = band * Height / bands; y < (band + 1) * Height / bands; y++)
                WidenToOpaque(
                    lease.Rows.Slice(y * Width * BytesPerPixel, Width * BytesPerPixel),
                    threshold,
                    ref left,
                    ref right
                );
            spans[band] = right < left ? (0, 0) : ((float)left / Width, (float)(right + 1) / Width);
        }
        return spans;
    }

    void WidenToOpaque(ReadOnlySpan<byte> row, byte threshold, ref int left, ref int right)
    {
        int alphaAt = BytesPerPixel - 1;
        for (int x = 0; x < left; x++)
            if (row[x * BytesPerPixel + alphaAt] > threshold)
            {
                left = x;
                break;
            }
        for (int x = Width - 1; x > right; x--)
            if (row[x * BytesPerPixel + alphaAt] > threshold)
            {
                right = x;
                break;
            }
    }

    /// <summary>Sends a block of rows, bottom first, to the graphics card with the next drawing; it takes the array.</summary>
    internal void WriteBlock(int x, int y, int width, int height, byte[] rows)
    {
        if (rows.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"A block of {width}x{height} takes {width * height * BytesPerPixel} bytes.");
        blocks.Add(new(x, y, width, height, rows));
    }

    /// <summary>Whether the graphics context that held its copy is gone, as are the blocks sent there.</summary>
    internal bool LostItsCopy => Uploaded is { IsAlive: false };

    /// <summary>Forgets the blocks that have not been sent yet, and a copy that is lost.</summary>
    internal void DiscardBlocks()
    {
        blocks.Clear();
        if (LostItsCopy)
            Uploaded = null;
    }

    internal List<Block> WrittenBlocks => blocks;

    internal (int First, int Count) TakeChangedRows()
    {
        var rows = (firstChangedRow, endChangedRow - firstChangedRow);
        firstChangedRow = endChangedRow = 0;
        return rows;
    }

    protected override void OnDestroyed()
    {
        Uploaded?.Dispose();
        Uploaded = null;
    }

    byte[] TakePixels()
    {
        var bytes = new byte[Width * Height * BytesPerPixel];
        Unpack(bytes);
        encoded = null;
        return bytes;
    }

    void Unpack(Span<byte> rows)
    {
        if (encoded != null && !ImageCodec.Decode(encoded, rows))
            Log.Error($"The picture '{Name}' is damaged.");
    }

    Span<byte> PixelAt(int x, int y) => Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
}
