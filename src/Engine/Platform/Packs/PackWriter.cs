using System.IO.Compression;

namespace Tarnvale.Engine.Platform;

/// <summary>Writes a content pack: a flat zip archive whose bytes depend on nothing but the files in it.</summary>
public static class PackWriter
{
    static readonly DateTimeOffset timestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<(string File, byte[] Bytes)> files)
    {
        var pack = new MemoryStream();
        using (var archive = new ZipArchive(pack, ZipArchiveMode.Create))
        {
            foreach (var (file, bytes) in files.OrderBy(entry => entry.File, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(file, CompressionLevel.Fastest);
                entry.LastWriteTime = timestamp;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return pack.ToArray();
    }
}
