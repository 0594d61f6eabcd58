namespace Tarnvale.ContentBuilder;

/// <summary>Takes the files that the engine reads as they are: materials, and an artist's pictures, models and sounds.</summary>
public sealed class ReadyMadeStep : ContentStep
{
    static readonly string[] patterns = ["*.material", "*.png", "*.jpg", "*.glb", "*.wav"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        patterns
            .SelectMany(pattern => sources.Find("", pattern))
            .Where(path => !path.StartsWith("web/", StringComparison.Ordinal));

    public override void Build(ContentJob job) => job.Add(Path.GetFileName(job.Name), job.ReadBytes(job.Name));
}
