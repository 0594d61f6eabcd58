namespace Tarnvale.Engine.Rendering;

/// <summary>Lays pictures of one size over each other into a new one, as a picture drawn in layers is put together.</summary>
public static class Layering
{
    /// <summary>
    /// The first layer lies at the bottom. The pictures' own pixels are read once and not kept, and the stack is kept
    /// as a picture file is, packed until it is drawn, so that pages may treat it as one.
    /// </summary>
    /// <exception cref="ArgumentException">A layer differs in size from the first, or has no colour.</exception>
    public static Texture Stack(string name, params ReadOnlySpan<Texture> layers)
    {
        if (layers.IsEmpty)
            throw new ArgumentException("A stack needs a layer.", nameof(layers));
        var (width, height) = (layers[0].Width, layers[0].Height);
        var rows = new byte[width * height * 4];
        foreach (var layer in layers)
        {
            if (layer.Width != width || layer.Height != height || layer.Format != TextureFormat.Rgba)
                throw new ArgumentException($"'{layer.Name}' does not fit a stack of {width}x{height}.");
            using var lease = layer.ReadPixels();
            for (int at = 0; at < rows.Length; at += 4)
                Over(lease.Rows.Slice(at, 4), rows.AsSpan(at, 4));
        }
        return Texture.Decode(ImageCodec.EncodePng(width, height, rows), name);
    }

    /// <summary>Straight, not premultiplied, alpha on both sides.</summary>
    static void Over(ReadOnlySpan<byte> top, Span<byte> below)
    {
        int topAlpha = top[3];
        if (topAlpha == 0)
            return;
        int belowShare = below[3] * (255 - topAlpha);
        int alpha = topAlpha * 255 + belowShare;
        for (int channel = 0; channel < 3; channel++)
            below[channel] = (byte)((top[channel] * topAlpha * 255 + below[channel] * belowShare + alpha / 2) / alpha);
        below[3] = (byte)((alpha + 127) / 255);
    }
}
