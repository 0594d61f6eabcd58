using System.Numerics;
using SkiaSharp;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Paints a unit's portrait from its meshes: on a clear ground, or on a disc of colour. A portrait with "hides" lines
/// is a layer that the game lays over another: it shows only what it wears, where the parts that it hides, and what
/// the unit holds, would not cover it; "round" cuts such a layer to the disc that it goes over.
/// </summary>
static class PortraitPainter
{
    public static byte[] Paint(Statement portrait, UnitSource unit)
    {
        portrait.Allow("pose", "size", "at", "span", "view", "disc");
        var pose = portrait.Text("pose") is { } name ? unit.Poses.Find(name, portrait) : new Pose();
        var size = portrait.Vector("size", 128);
        var (faces, hiding) = Figure(portrait, unit, pose);
        using var figure = Sketch.Draw(
            faces,
            new((int)size.X, (int)size.Y),
            portrait.Vector("at") * unit.Scale,
            portrait.Vector("view").AsVector2(),
            portrait.Number("span", 1) * unit.Scale,
            hiding
        );
        if (portrait.Text("disc") is { } disc)
        {
            using var medallion = OnDisc(figure, portrait.ParseColor(disc));
            return Sketch.ToPng(medallion);
        }
        if (portrait.Has("round"))
        {
            using var cut = OnDisc(figure, null);
            return Sketch.ToPng(cut);
        }
        return Sketch.ToPng(figure);
    }

    static (IEnumerable<Face> Faces, IEnumerable<Face>? Hiding) Figure(Statement portrait, UnitSource unit, Pose pose)
    {
        bool armed = !portrait.Has("unarmed");
        if (!portrait.All("hides").Any())
            return (unit.Posed(pose, armed, unit.WornBy(portrait)), null);
        var (shown, hiding) = unit.Layer(pose, armed, unit.WornBy(portrait), unit.WornBy(portrait, "hides"));
        return (shown, hiding);
    }

    /// <param name="color">Null leaves the disc clear, for a layer that goes over one.</param>
    static SKBitmap OnDisc(SKBitmap figure, Engine.Color? color)
    {
        var medallion = new SKBitmap(figure.Width, figure.Height);
        using var canvas = new SKCanvas(medallion);
        using var picture = figure.ToShader();
        using var ground = color is { } tint
            ? SKShader.CreateLinearGradient(
                default,
                new(0, figure.Height),
                [Sketch.ToSkia(tint), Sketch.ToSkia(tint * 0.45f)],
                SKShaderTileMode.Clamp
            )
            : null;
        using var both = ground is null ? null : SKShader.CreateCompose(ground, picture);
        using var paint = new SKPaint { Shader = both ?? picture, IsAntialias = true };
        canvas.Clear();
        canvas.DrawOval(SKRect.Create(figure.Width, figure.Height), paint);
        return medallion;
    }
}
