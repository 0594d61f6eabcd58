/*
 * Keeps whole files in a dictionary keyed by name regardless of case, so that the asset store can
 * mount them like another source.
 */
using System.Text;

namespace Tarnvale.Engine;

/// <summary>Asset files held in memory.</summary>
public sealed class MemoryAssetSource : IAssetSource
{
    readonly Dictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> FileNames => files.Keys;

    public MemoryAssetSource Add(string fileName, byte[] bytes)
    {
        // Adding a name again, in whatever case, replaces the earlier bytes.
        files[fileName] = bytes;
        return this;
    }

    public MemoryAssetSource Add(string fileName, string text) => Add(fileName, Encoding.UTF8.GetBytes(text));

    public byte[]? Read(string fileName) => files.GetValueOrDefault(fileName);
}
