using System.IO.Compression;
using System.Reflection;

namespace Tarnvale.Engine.Platform;

/// <summary>
/// An open pack file. Mount it in the <see cref="AssetStore"/> before loading from it: a template finds what it names
/// there, whichever pack holds that.
/// </summary>
public sealed class ContentPack : IAssetSource
{
    readonly ZipArchive archive;
    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">The file is not a pack.</exception>
    public ContentPack(string path)
    {
        // The cache may replace or evict the file while it is open.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            archive = new ZipArchive(file, ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
                entries[entry.FullName] = entry;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public IEnumerable<string> FileNames => entries.Keys;

    public byte[]? Read(string fileName)
    {
        if (!entries.TryGetValue(fileName, out var entry))
            return null;
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Null when this pack has no such asset.</summary>
    public T? Load<T>(string name)
        where T : Asset => Holds<T>(name) ? AssetStore.Find<T>(name) : null;

    public AssetRequest LoadAsync<T>(string name)
        where T : Asset => new(() => Load<T>(name));

    /// <summary>Unmounts the pack, forgets the assets read from it and closes its file.</summary>
    public void Unload()
    {
        AssetStore.Unmount(this);
        entries.Clear();
        archive.Dispose();
    }

    /// <summary>Asked at each load by name, which may come every frame, so the file names are put together on the stack.</summary>
    bool Holds<T>(string name)
    {
        const int LongestOnTheStack = 256;
        var files = entries.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> file = stackalloc char[LongestOnTheStack];
        foreach (string extension in Kind<T>.Extensions)
        {
            int length = name.Length + extension.Length;
            if (length > file.Length)
                return entries.ContainsKey(name + extension);
            name.CopyTo(file);
            extension.CopyTo(file[name.Length..]);
            if (files.ContainsKey(file[..length]))
                return true;
        }
        return false;
    }

    static class Kind<T>
    {
        public static readonly string[] Extensions =
            typeof(T).GetCustomAttribute<AssetFileAttribute>()?.Extensions ?? [];
    }
}
