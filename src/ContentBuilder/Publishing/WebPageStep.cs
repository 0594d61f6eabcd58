namespace Tarnvale.ContentBuilder;

/// <summary>Publishes content/web/ on the web server as it stands.</summary>
public sealed class WebPageStep : ContentStep
{
    const string Folder = "web";

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find(Folder, "*");

    public override void Build(ContentJob job) =>
        job.Add(OutputKind.Web, job.Name[(Folder.Length + 1)..], job.ReadBytes(job.Name));
}
