namespace Tarnvale.ContentBuilder;

/// <summary>
/// Publishes content/version.txt as the version file, and ships its AppVersion line with the application as
/// "local_version", so that the two always agree.
/// </summary>
public sealed class VersionFileStep : ContentStep
{
    public const string FileName = "TarnvaleChronicle_ANDROID.txt";

    public override IEnumerable<string> Plan(SourceTree sources) => ["version.txt"];

    public override void Build(ContentJob job)
    {
        var lines = job.ReadLines(job.Name).ToList();
        foreach (var line in lines.Where(line => !line.Text.Contains('<') || !line.Text.EndsWith('>')))
            job.Error(line, "A line is written Tag<value>.");

        var version =
            lines.Find(line => line.Text.StartsWith("AppVersion<", StringComparison.Ordinal)).Text
            ?? throw new ContentException(job.Name, 0, "There is no AppVersion line.");
        string[] volumes = [$"PackVolume<{PackLayout.Volume}>", $"PackVolume_QA<{PackLayout.Volume}>"];
        var published = lines.Select(line => line.Text).Concat(volumes);
        job.Add(OutputKind.Web, PackLayout.BaseFolder + FileName, string.Join('\n', published) + "\n");
        job.Add(OutputKind.BuiltIn, "local_version.txt", version + "\n");
    }
}
