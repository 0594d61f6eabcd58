using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Tarnvale.Core.Foundation;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Draws every SVG in content/ at its own size. A "data-border" on the root makes it a nine-slice frame. With
/// "data-graded" it is drawn once for each item grade, as NAME_Rare and so on, with "currentColor" in the grade's colour.
/// </summary>
public sealed class IconStep : ContentStep
{
    const int LargestSide = 4096;

    static readonly string[] Grades = ["Junk", "Normal", "Magic", "Rare", "Unique", "Legend", "Ultimate", "Unlimited"];

    public override string[] Code => ["ContentBuilder/Icons"];

    /// <summary>The package pictures are not textures but pages of the web server.</summary>
    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources
            .Find("", "*.svg")
            .Where(path => !path.StartsWith(PackagePictureStep.Folder + "/", StringComparison.Ordinal));

    public override void Build(ContentJob job)
    {
        string name = Path.GetFileNameWithoutExtension(job.Name);
        string svg = job.ReadText(job.Name);
        if (Parse(svg, job.Name).Attribute("data-graded") is null)
            job.Add(name + ".png", Draw(svg, job.Name));
        else
            foreach (string grade in Grades)
                job.Add($"{name}_{grade}.png", Draw(InColorOf(grade, svg), job.Name));
    }

    /// <summary>Turns SVG text, written or generated, into a PNG file.</summary>
    /// <param name="source">The path to blame for a fault.</param>
    public static byte[] Draw(string svg, string source)
    {
        var border = Parse(svg, source).Attribute("data-border")?.Value;
        var png = Rasterize(svg, source);
        return border is null ? png : PngText.Insert(png, "border", border);
    }

    static string InColorOf(string grade, string svg) =>
        svg.Replace("currentColor", "#" + STR.GetHexByColorTag(grade.ToUpperInvariant()));

    static XElement Parse(string svg, string source)
    {
        try
        {
            return XElement.Parse(svg);
        }
        catch (XmlException fault)
        {
            throw new ContentException(source, fault.LineNumber, fault.Message);
        }
    }

    static byte[] Rasterize(string svg, string source)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg);
        if (picture?.CullRect is not { Width: >= 1 and <= LargestSide, Height: >= 1 and <= LargestSide } bounds)
            throw new ContentException(source, 1, $"An SVG needs a width and a height from 1 to {LargestSide}.");

        var size = new SKImageInfo(
            (int)MathF.Ceiling(bounds.Width),
            (int)MathF.Ceiling(bounds.Height),
            SKColorType.Rgba8888
        );
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
