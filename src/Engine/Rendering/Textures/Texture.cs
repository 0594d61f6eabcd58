using System.Buffers;
using System.Buffers.Binary;

namespace Tarnvale.Engine.Rendering;

/// <summary>A picture that shaders can read. Row 0 and the coordinate v = 0 are at the bottom.</summary>
[AssetFile(".png", ".jpg")]
public class Texture : Asset
{
    static Texture? white;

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
    /// The rows for one reading: those kept, or else the file's picture unpacked into a loan that disposing returns.
    /// Uploading and the UI atlas read this way, so that a picture from a file is not kept twice.
    /// </summary>
    internal PixelLease ReadPixels()
    {
        if (pixels != null || encoded == null)
            return new(Pixels, null);
        int size = Width * Height * BytesPerPixel;
        var loan = ArrayPool<byte>.Shared.Rent(size);
        Unpack(loan.AsSpan(0, size));
        return new(loan.AsSpan(0, size), loan);
    }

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

/// <summary>A texture's rows for one reading; disposing it gives back what was lent.</summary>
internal readonly ref struct PixelLease(Span<byte> rows, byte[]? loan)
{
    public Span<byte> Rows { get; } = rows;

    public void Dispose()
    {
        if (loan != null)
            ArrayPool<byte>.Shared.Return(loan);
    }
}
