using System.Numerics;
using SkiaSharp;

namespace Tarnvale.ContentBuilder;

/// <summary>Paints a unit's portrait from its meshes: on a clear ground, or on a disc of colour.</summary>
static class PortraitPainter
{
    public static byte[] Paint(Statement portrait, UnitSource unit)
    {
        portrait.Allow("pose", "size", "at", "span", "view", "disc");
        var pose = portrait.Text("pose") is { } name ? unit.Poses.Find(name, portrait) : new Pose();
        var size = portrait.Vector("size", 128);
        using var figure = Sketch.Draw(
            unit.Posed(pose, armed: !portrait.Has("unarmed"), unit.WornBy(portrait)),
            new((int)size.X, (int)size.Y),
            portrait.Vector("at") * unit.Scale,
            portrait.Vector("view").AsVector2(),
            portrait.Number("span", 1) * unit.Scale
        );
        if (portrait.Text("disc") is not { } disc)
            return Sketch.ToPng(figure);
        using var medallion = OnDisc(figure, portrait.ParseColor(disc));
        return Sketch.ToPng(medallion);
    }

    static SKBitmap OnDisc(SKBitmap figure, Engine.Color color)
    {
        var medallion = new SKBitmap(figure.Width, figure.Height);
        using var canvas = new SKCanvas(medallion);
        using var ground = SKShader.CreateLinearGradient(
            default,
            new(0, figure.Height),
            [Sketch.ToSkia(color), Sketch.ToSkia(color * 0.45f)],
            SKShaderTileMode.Clamp
        );
        using var picture = figure.ToShader();
        using var both = SKShader.CreateCompose(ground, picture);
        using var paint = new SKPaint { Shader = both, IsAntialias = true };
        canvas.Clear();
        canvas.DrawOval(SKRect.Create(figure.Width, figure.Height), paint);
        return medallion;
    }
}
