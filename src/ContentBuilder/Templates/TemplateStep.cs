namespace Tarnvale.ContentBuilder;

/// <summary>Takes the written templates as they stand; <see cref="TemplateCheck"/> judges them once every asset exists.</summary>
public sealed class TemplateStep : ContentStep
{
    static readonly string[] folders = ["ui", "scenes", "units", "effects"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        folders.SelectMany(folder => sources.Find(folder, "*.xml"));

    public override void Build(ContentJob job) => job.Add(Path.GetFileName(job.Name), job.ReadBytes(job.Name));
}
