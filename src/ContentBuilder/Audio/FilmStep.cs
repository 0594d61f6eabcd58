/*
 * Turns *.film sources into .video files made of timed JPEG pictures. Build parses the XML,
 * ReadLayer prepares the picture and curves of each child element, and Frames samples all layers
 * at a fixed rate and calls Draw where a picture is needed. Layers are painted over black in
 * document order, so later elements cover earlier ones. Malformed XML or numbers become errors of
 * the job instead of ending the build with an exception.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Tarnvale.Engine;
using Tarnvale.Engine.Audio;

namespace Tarnvale.ContentBuilder;

/// <summary>Films drawings that fade and zoom, as a video (docs/audio.md).</summary>
public sealed class FilmStep : ContentStep
{
    const int Width = 1024;
    const int Height = 576;
    const int FramesASecond = 15;
    const int JpegQuality = 80;

    public override string[] Code => ["ContentBuilder/Audio", "ContentBuilder/Icons", "Engine/Audio"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("video", "*.film");

    public override void Build(ContentJob job)
    {
        try
        {
            var film = XElement.Parse(job.ReadText(job.Name));
            // Without a length the film gets no frames, as the loop in Frames ends at 0.
            float length = (float?)film.Attribute("length") ?? 0;
            Layer[] layers = [.. film.Elements().Select(layer => ReadLayer(job, layer))];
            // Frames is lazy; spreading it into the array is what draws the pictures, while the
            // layers are at hand.
            var video = new VideoClip(length, (string?)film.Attribute("sound") ?? "", [.. Frames(layers, length)]);
            job.Add(Path.GetFileNameWithoutExtension(job.Name) + ".video", video.ToBytes());
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            job.Error(job.Name, (fault as XmlException)?.LineNumber ?? 1, fault.Message);
        }
    }

    static Layer ReadLayer(ContentJob job, XElement layer)
    {
        // With no curves given, a layer is opaque, as wide as the frame and centred.
        KeyCurve Curve(string name, string fallback) => KeyCurve.Parse((string?)layer.Attribute(name) ?? fallback);
        string path = (string?)layer.Attribute("picture") ?? "";
        // Decoded once here, since an encoded image is otherwise decoded lazily and this one is
        // drawn for many frames.
        var picture = SKImage.FromEncodedData(IconStep.Draw(job.ReadText(path), path)).ToRasterImage(true);
        return new(picture, Curve("alpha", "1"), Curve("width", "1"), Curve("y", "0"));
    }

    /// <summary>A frame is stored only when something has changed.</summary>
    static IEnumerable<(float, byte[])> Frames(Layer[] layers, float length)
    {
        (float, float, float)[] shown = [];
        for (int frame = 0; frame < length * FramesASecond; frame++)
        {
            // Taken from the index, so rounding does not add up: a film of 2 seconds samples
            // frames 0 to 29, the last at about 1.93.
            float time = (float)frame / FramesASecond;
            var state = Array.ConvertAll(layers, layer => layer.At(time));
            // The first sample is compared with an empty array, so it is stored whenever there is
            // a layer.
            if (!state.SequenceEqual(shown))
                yield return (time, Draw(layers, time));
            shown = state;
        }
    }

    static byte[] Draw(Layer[] layers, float time)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var layer in layers)
        {
            var (alpha, width, y) = layer.At(time);
            // The height keeps the picture's proportions: a 200 by 100 picture at width 0.5
            // becomes 512 by 256.
            var size = new SKSize(width * Width, width * Width * layer.Picture.Height / layer.Picture.Width);
            // Canvas y grows downwards, so a positive y lifts the picture: that 512 by 256 picture
            // sits at (256, 160), and at y 0.25 at (256, 16).
            var corner = new SKPoint((Width - size.Width) / 2, (Height - size.Height) / 2 - y * Height);
            using var paint = new SKPaint { ColorF = new(1, 1, 1, alpha) };
            if (alpha > 0)
                surface.Canvas.DrawImage(
                    layer.Picture,
                    SKRect.Create(corner, size),
                    new SKSamplingOptions(SKFilterMode.Linear),
                    paint
                );
        }
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return jpeg.ToArray();
    }

    sealed record Layer(SKImage Picture, KeyCurve Alpha, KeyCurve Width, KeyCurve Y)
    {
        /// <summary>
        /// Tuples compare by value, which Frames relies on to detect a change.
        /// </summary>
        public (float Alpha, float Width, float Y) At(float time) =>
            (Alpha.Evaluate(time), Width.Evaluate(time), Y.Evaluate(time));
    }
}
