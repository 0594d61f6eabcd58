using System.Numerics;
using SkiaSharp;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Draws faces without a graphics card, lit and outlined much as the game does: portraits and previews.</summary>
public sealed class Sketch
{
    const int Oversampling = 2;

    /// <summary>A step in depth, in metres, that earns an outline.</summary>
    const float EdgeDepth = 0.07f;

    static readonly Color Ink = Color.FromRgb(0x0b1020);
    static readonly Color Shade = new(0.62f, 0.62f, 0.78f);
    static readonly Vector3 ToLight = new Vector3(-0.45f, 0.55f, -0.7f).Normalized;

    readonly int width;
    readonly int height;
    readonly SKColor[] pixels;
    readonly float[] depths;

    /// <summary>Pixels of faces that only hide what lies behind them, and are left clear.</summary>
    readonly bool[] hidden;

    Sketch(int width, int height)
    {
        (this.width, this.height) = (width, height);
        pixels = new SKColor[width * height];
        depths = new float[width * height];
        hidden = new bool[width * height];
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>A picture on a clear ground, seen without perspective.</summary>
    /// <param name="view">Pitch and yaw of the eye; at zero it looks the figure in the face.</param>
    /// <param name="span">The metres that the picture's height covers.</param>
    /// <param name="hiding">
    /// Faces that hide what lies behind them without being drawn, so that a picture can be one layer of a figure: an
    /// outline that a drawn face casts on them is drawn all the same.
    /// </param>
    public static SKBitmap Draw(
        IEnumerable<Face> faces,
        SKSizeI size,
        Vector3 center,
        Vector2 view,
        float span,
        IEnumerable<Face>? hiding = null
    )
    {
        var sketch = new Sketch(size.Width * Oversampling, size.Height * Oversampling);
        var toEye =
            Matrix4x4.CreateTranslation(-center)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Euler(view.X, 180 + view.Y, 0)));
        float pixelsPerMetre = sketch.height / span;
        foreach (var face in faces.Select(face => face.Transformed(toEye)).Where(face => face.Normal.Z < 0))
            sketch.Fill(face, pixelsPerMetre, hides: false);
        foreach (var face in (hiding ?? []).Select(face => face.Transformed(toEye)).Where(face => face.Normal.Z < 0))
            sketch.Fill(face, pixelsPerMetre, hides: true);
        sketch.Outline(Math.Max(2, (int)(pixelsPerMetre * 0.009f)));
        using var large = new SKBitmap(sketch.width, sketch.height) { Pixels = sketch.Shown() };
        return large.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public static byte[] ToPng(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B).Clamp();

    void Fill(Face face, float pixelsPerMetre, bool hides)
    {
        float lit = Maths.SmoothStep(0, 1, Maths.InverseLerp(-0.2f, 0.75f, Vector3.Dot(face.Normal, ToLight)));
        var color = ToSkia(face.Color * Color.Lerp(Shade, Color.White, lit));
        var scale = new Vector3(pixelsPerMetre, -pixelsPerMetre, 1);
        var points = Array.ConvertAll(
            face.Corners,
            corner => corner.Position * scale + new Vector3(width, height, 0) / 2
        );
        foreach (var (a, b, c) in face.Triangles())
            Fill(points[a], points[b], points[c], color, hides);
    }

    void Fill(Vector3 a, Vector3 b, Vector3 c, SKColor color, bool hides)
    {
        var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        float area = Vector3.Cross(b - a, c - a).Z;
        for (int y = Math.Max(0, (int)low.Y); y <= Math.Min(height - 1, high.Y); y++)
        for (int x = Math.Max(0, (int)low.X); x <= Math.Min(width - 1, high.X); x++)
        {
            var p = new Vector3(x + 0.5f, y + 0.5f, 0);
            float u = Vector3.Cross(c - b, p - b).Z / area;
            float v = Vector3.Cross(a - c, p - c).Z / area;
            float depth = u * a.Z + v * b.Z + (1 - u - v) * c.Z;
            if (u >= -1e-4f && v >= -1e-4f && u + v <= 1.0001f && depth < depths[y * width + x])
                (depths[y * width + x], pixels[y * width + x], hidden[y * width + x]) = (depth, color, hides);
        }
    }

    /// <summary>
    /// Inks whatever lies just beside something nearer, unless it is only a steep slope. The ink belongs to the nearer
    /// thing's picture, so a drawn face outlines itself on a face that only hides.
    /// </summary>
    void Outline(int radius)
    {
        var ink = ToSkia(Ink);
        var shows = Enumerable.Range(0, pixels.Length).Select(i => depths[i] < float.MaxValue && !hidden[i]).ToArray();
        var inkedByShown = new bool[pixels.Length];
        var ring = Enumerable.Range(0, 12).Select(i => Loft.Spoke(i * 30) * radius);
        foreach (var (dx, dy) in ring.Select(spoke => (Maths.RoundToInt(spoke.X), Maths.RoundToInt(spoke.Z))))
            for (int y = radius; y < height - radius; y++)
            for (int x = radius; x < width - radius; x++)
            {
                var (here, step) = (y * width + x, dy * width + dx);
                float slope = MathF.Max(0, depths[here - step] - depths[here]);
                if (depths[here] - depths[here + step] - slope > EdgeDepth)
                {
                    pixels[here] = ink;
                    hidden[here] = true;
                    inkedByShown[here] |= shows[here + step];
                }
            }
        for (int i = 0; i < pixels.Length; i++)
            hidden[i] &= !shows[i] && !inkedByShown[i];
    }

    SKColor[] Shown()
    {
        for (int i = 0; i < pixels.Length; i++)
            if (hidden[i])
                pixels[i] = SKColors.Transparent;
        return pixels;
    }
}
