using Tarnvale.Engine.Platform;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes one pack for each kind of asset, so that a change to one kind is a small download.</summary>
public sealed class PackStep : ContentStep
{
    public override BuildStage Stage => BuildStage.Packing;

    public override string[] Code => ["ContentBuilder/Publishing", "Engine/Platform/Packs"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        PackLayout.PackedKinds.Select(kind => kind.ToString());

    public override void Build(ContentJob job)
    {
        var kind = Enum.Parse<OutputKind>(job.Name);
        var files = job.Built(kind).Select(asset => (asset.File, job.ReadBytes(asset))).ToList();
        if (files.Count > 0)
            job.Add(OutputKind.Web, PackLayout.Folder + PackLayout.PackOf(kind), PackWriter.Write(files));
    }
}
