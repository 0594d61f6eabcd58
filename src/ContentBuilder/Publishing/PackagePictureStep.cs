using SkiaSharp;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Publishes the pictures of content/packages/ on the web server as the package pages ask for them: a JPEG for each
/// language, NAME_EN.jpg, NAME_DE.jpg and NAME_FR.jpg. The pictures hold no words, so the three are the same.
/// </summary>
public sealed class PackagePictureStep : ContentStep
{
    public const string Folder = "packages";
    const string WebFolder = "TarnvaleChronicle/PackageImages/";
    const int JpegQuality = 88;
    static readonly string[] Languages = ["EN", "DE", "FR"];

    public override string[] Code => ["ContentBuilder/Publishing", "ContentBuilder/Icons"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find(Folder, "*.svg");

    public override void Build(ContentJob job)
    {
        using var picture = SKImage.FromEncodedData(IconStep.Draw(job.ReadText(job.Name), job.Name));
        using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        byte[] bytes = jpeg.ToArray();
        string name = Path.GetFileNameWithoutExtension(job.Name);
        foreach (string language in Languages)
            job.Add(OutputKind.Web, $"{WebFolder}{name}_{language}.jpg", bytes);
    }
}
