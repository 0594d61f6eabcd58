using System.IO.Hashing;
using System.Text;

namespace Tarnvale.Engine.Platform;

/// <summary>Downloaded packs in the profile folder, keyed by address and version. Only a whole, verified pack enters it.</summary>
public static class PackCache
{
    const string Extension = ".pack";

    static readonly Lock writing = new();

    /// <summary>Beyond this many bytes, the packs stored longest ago make room.</summary>
    public static long Limit { get; set; } = long.MaxValue;

    /// <summary>Opens the pack stored for this address and version, or else downloads, verifies and stores it.</summary>
    /// <param name="crc">The CRC-32 that the file must have; 0 accepts any.</param>
    public static PackRequest LoadOrDownload(string url, int version, uint crc)
    {
        var address = Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(url)));
        return new(url, Path.Combine(Profile.Folder, "packs", $"{address}.{version}{Extension}"), crc);
    }

    /// <summary>Null, with the file removed, if what is stored is not the pack that is wanted.</summary>
    internal static ContentPack? TryOpen(string path, uint crc)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            if (crc == 0 || ChecksumOf(path) == crc)
                return new ContentPack(path);
        }
        catch (InvalidDataException)
        {
            Log.Warning($"The cached pack {path} is damaged.");
        }
        File.Delete(path);
        return null;
    }

    /// <exception cref="InvalidDataException">The bytes have another checksum, or are not a pack.</exception>
    internal static ContentPack Store(string path, byte[] bytes, uint crc)
    {
        if (crc != 0 && Crc32.HashToUInt32(bytes) is var actual && actual != crc)
            throw new InvalidDataException($"The download's checksum is {actual}, not {crc}.");

        lock (writing)
        {
            AtomicFile.Write(path, bytes);
            var pack = TryOpen(path, crc: 0) ?? throw new InvalidDataException("The download is not a content pack.");
            MakeRoom(new FileInfo(path));
            return pack;
        }
    }

    static uint ChecksumOf(string path)
    {
        var checksum = new Crc32();
        using var file = File.OpenRead(path);
        checksum.Append(file);
        return checksum.GetCurrentHashAsUInt32();
    }

    /// <summary>Removes the address's other versions, what an interrupted write left, and what exceeds the limit.</summary>
    static void MakeRoom(FileInfo kept)
    {
        var address = kept.Name.Split('.')[0];
        var used = kept.Length;
        foreach (
            var file in kept.Directory!.GetFiles()
                .Where(file => file.Name != kept.Name)
                .OrderByDescending(file => file.LastWriteTimeUtc)
        )
        {
            var obsolete = file.Extension != Extension || file.Name.StartsWith(address, StringComparison.Ordinal);
            if (obsolete || (used += file.Length) > Limit)
                file.Delete();
        }
    }
}
