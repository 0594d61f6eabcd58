using System.IO.Hashing;

namespace Tarnvale.ContentBuilder;

/// <summary>Lists every pack with its CRC-32 and size, from which the updater learns what to fetch.</summary>
public sealed class ChecksumListStep : ContentStep
{
    public const string FileName = "Android_CRC.txt";

    public override BuildStage Stage => BuildStage.Listing;

    public override IEnumerable<string> Plan(SourceTree sources) => [FileName];

    public static string Line(string pack, byte[] bytes) => $"{pack},{Crc32.HashToUInt32(bytes)},{bytes.Length}\n";

    public override void Build(ContentJob job)
    {
        var lines = job.Built(OutputKind.Web)
            .Where(file => file.HasExtension(PackLayout.Extension))
            .Select(pack => Line(Path.GetFileName(pack.File), job.ReadBytes(pack)));
        job.Add(OutputKind.Web, PackLayout.Folder + FileName, string.Concat(lines));
    }
}
