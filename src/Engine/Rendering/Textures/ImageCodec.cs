/*
 * Measures, decodes and encodes pictures with SkiaSharp. Textures keep their bottom row first, so
 * rows are flipped after decoding and before encoding. Pixels are RGBA with straight alpha, except
 * that a one-channel texture is written as grey.
 */
using SkiaSharp;

namespace Tarnvale.Engine.Rendering;

/// <summary>Turns picture files, whose rows run top down, into texture rows and back.</summary>
static class ImageCodec
{
    /// <summary>
    /// Gives null when the bytes are no picture, which Texture.Decode turns into an exception.
    /// Decode expects a file that has passed this.
    /// </summary>
    public static (int Width, int Height)? Measure(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        return codec == null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <param name="rgba">Exactly the picture's rows.</param>
    public static unsafe bool Decode(byte[] file, Span<byte> rgba)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        var layout = Layout(codec.Info.Width, codec.Info.Height);
        // The codec writes through a bare pointer and cannot see the span's length, so it is
        // compared first: a 4x2 picture needs exactly 32 bytes.
        if (rgba.Length != layout.BytesSize)
            return false;
        SKCodecResult result;
        fixed (byte* rows = rgba)
            result = codec.GetPixels(layout, (nint)rows);
        // Runs whatever the result, so that the rows a damaged file did yield still lie the right
        // way up; Texture logs the failure and keeps them.
        FlipRows(rgba, codec.Info.Height);
        return result == SKCodecResult.Success;
    }

    public static byte[] EncodePng(Texture texture)
    {
        var layout = Layout(texture.Width, texture.Height);
        if (texture.Format == TextureFormat.Alpha)
            layout.ColorType = SKColorType.Gray8;
        // Encode flips its array in place, so it gets a copy and the texture's own rows stay as
        // they are.
        return Encode(layout, texture.Pixels.ToArray());
    }

    /// <param name="rgba">The rows, bottom first; they are turned over in place.</param>
    public static byte[] EncodePng(int width, int height, byte[] rgba) => Encode(Layout(width, height), rgba);

    static byte[] Encode(SKImageInfo layout, byte[] rows)
    {
        FlipRows(rows, layout.Height);
        using var image = SKImage.FromPixelCopy(layout, rows);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static void FlipRows(Span<byte> pixels, int height)
    {
        int stride = pixels.Length / height;
        Span<byte> spare = new byte[stride];
        // Swaps rows from the outside in. With 5 rows, 0 and 4 then 1 and 3 change places, and the
        // middle one stays.
        for (int row = 0; row < height / 2; row++)
        {
            var upper = pixels.Slice(row * stride, stride);
            var lower = pixels.Slice((height - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
