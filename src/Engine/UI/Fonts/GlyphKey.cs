using SkiaSharp;

namespace Tarnvale.Engine.UI;

/// <summary>A glyph as it is to appear, in pixels: its size, how far it is thickened, and its shift within a pixel.</summary>
internal readonly record struct GlyphKey(FontGlyph Glyph, float Size, bool Italic, float Thickening, float Shift)
{
    /// <summary>White, with the glyph in its alpha; empty for a blank.</summary>
    public Bitmap Rasterize(out Vector2 offset)
    {
        offset = default;
        using var path = Glyph.Face.Outline(Glyph.Id, Size, Italic);
        if (path == null || path.IsEmpty)
            return default;
        var bounds = SKRect.Inflate(path.Bounds, Thickening + 1, Thickening + 1);
        var box = SKRectI.Ceiling(bounds with { Right = bounds.Right + Shift }, outwards: true);
        using var coverage = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = Thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = Thickening * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(Shift - box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        offset = new Vector2(box.Left, -box.Bottom);
        return Whitened(coverage);
    }

    static Bitmap Whitened(SKBitmap coverage)
    {
        var bitmap = new Bitmap(coverage.Width, coverage.Height);
        var alpha = coverage.GetPixelSpan();
        bitmap.Pixels.Fill(byte.MaxValue);
        for (int y = 0; y < bitmap.Height; y++)
        for (int x = 0; x < bitmap.Width; x++)
            bitmap[x, y][3] = alpha[(bitmap.Height - 1 - y) * coverage.RowBytes + x];
        return bitmap;
    }
}
