/*
 * Get looks a name up in memory, then reads its file through the supplied delegate and hands the
 * result to Add, which settles which instance is shared. LoadAll sends a whole folder through the
 * same path. The dictionary is also the lock that guards it.
 */
using VirtualQorin;

namespace Tarnvale.Core.Room;

/// <summary>The binary assets of one kind, each read once and then shared by every room of the process.</summary>
sealed class RoomDataCache<T>(string folder, string failureText, Func<string, BinaryReader, T> read)
    where T : class
{
    const string Extension = ".bin";

    /// <summary>
    /// Names match whatever their case, but ReadFile gets them in lower case, so files need
    /// lower-case names where the file system tells case apart.
    /// </summary>
    readonly Dictionary<string, T> resources = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Changing the folder leaves records that are already cached in place.
    /// </summary>
    public string Folder { get; set; } = folder;

    public T? Get(string name)
    {
        lock (resources)
        {
            if (resources.TryGetValue(name, out var cached))
                return cached;
        }
        // The file is read outside the lock, so two threads may both read it, yet Add gives both
        // the same instance. A null is not cached, and the next call tries again.
        return ReadFile(name.ToLowerInvariant()) is { } data ? Add(name, data) : null;
    }

    /// <summary>Caches the record unless the name is taken, and returns the one that holds the name.</summary>
    public T Add(string name, T data)
    {
        lock (resources)
            return resources.TryAdd(name, data) ? data : resources[name];
    }

    public bool LoadAll()
    {
        if (!Directory.Exists(Folder))
            return false;
        // The first failure ends the loop, with earlier records still cached; an empty folder
        // counts as success.
        foreach (string file in Directory.GetFiles(Folder, "*" + Extension))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (Get(name) is null)
            {
                VirtualLog.Error(name + "Data Null");
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes effect only while the current folder does not exist.
    /// </summary>
    public void FallBackTo(string developmentFolder)
    {
        if (!Directory.Exists(Folder))
            Folder = developmentFolder;
    }

    T? ReadFile(string key)
    {
        string file = Path.Combine(Folder, key + Extension);
        // A key with a directory part, such as "a/b", is refused.
        if (Path.GetFileName(key) != key || !File.Exists(file))
            return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            return read(key, reader);
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            VirtualLog.Error($"{failureText} '{key}'");
            return null;
        }
    }
}
