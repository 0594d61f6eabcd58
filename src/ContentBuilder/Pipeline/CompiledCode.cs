using System.Collections.Concurrent;
using System.Reflection.Metadata;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Fingerprints folders of the running code by the source checksums in its symbol files. An assembly's own identity
/// would not do: it changes with every edit of anything that the assembly references.
/// </summary>
static class CompiledCode
{
    static readonly ConcurrentDictionary<string, string> fingerprints = [];

    /// <param name="folder">A folder of src/, such as "Core" or "Core/Room".</param>
    public static string FingerprintOf(string folder) => fingerprints.GetOrAdd(folder, Measure);

    static string Measure(string folder)
    {
        var assembly = Path.Combine(AppContext.BaseDirectory, $"Tarnvale.{folder.Split('/')[0]}.dll");
        var symbols = Path.ChangeExtension(assembly, ".pdb");
        if (!File.Exists(symbols))
            return Fingerprint.Of(File.ReadAllBytes(assembly));

        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        var reader = provider.GetMetadataReader();
        var checksums = reader
            .Documents.Select(reader.GetDocument)
            .Where(document => reader.GetString(document.Name).Replace('\\', '/').Contains($"/src/{folder}/"))
            .Select(document => Convert.ToHexString(reader.GetBlobBytes(document.Hash)))
            .Order(StringComparer.Ordinal)
            .ToList();
        return checksums.Count > 0
            ? Fingerprint.Of(checksums)
            : throw new ArgumentException($"No code in src/{folder}.");
    }
}
