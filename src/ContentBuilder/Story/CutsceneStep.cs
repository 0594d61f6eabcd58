namespace Tarnvale.ContentBuilder;

/// <summary>Ships each cutscene script as a text asset, for a field to list among its cinemas.</summary>
public sealed class CutsceneStep : ContentStep
{
    public override IEnumerable<string> Plan(SourceTree sources) => ScriptsIn(sources);

    public static IEnumerable<string> ScriptsIn(SourceTree sources) => sources.Find("", "*.cutscene");

    public override void Build(ContentJob job) =>
        job.Add(OutputKind.Field, Path.GetFileNameWithoutExtension(job.Name) + ".txt", job.ReadText(job.Name));
}
