using System.Reflection;

namespace Tarnvale.Engine;

/// <summary>
/// Finds assets by name in the mounted sources, the latest first, and reads each once; a bulky one is read again if
/// nothing has held on to it. A kind of asset that is also made in code (built-in meshes, say) offers a
/// <c>public static FindBuiltIn(string name)</c>, which is asked last.
/// </summary>
public static class AssetStore
{
    static readonly List<IAssetSource> sources = [];
    static readonly Dictionary<Type, AssetKind> kinds = [];

    /// <summary>Rises whenever a source comes or goes.</summary>
    public static int Version { get; private set; }

    public static IEnumerable<string> FileNames =>
        sources.SelectMany(source => source.FileNames).Distinct(StringComparer.OrdinalIgnoreCase);

    public static void Mount(IAssetSource source)
    {
        sources.Remove(source);
        sources.Insert(0, source);
        Version++;
    }

    /// <summary>Removes a source and forgets the assets read from it; whoever holds one can go on using it.</summary>
    public static void Unmount(IAssetSource source)
    {
        sources.Remove(source);
        Version++;
        foreach (var kind in kinds.Values)
        foreach (var (name, entry) in kind.Loaded)
            if (entry.Source == source)
                kind.Loaded.Remove(name);
    }

    public static void UnmountAll()
    {
        while (sources.Count > 0)
            Unmount(sources[0]);
    }

    /// <summary>For an asset that must exist.</summary>
    public static T Load<T>(string name)
        where T : Asset => Find<T>(name) ?? throw new FileNotFoundException($"No {typeof(T).Name} is named '{name}'");

    public static T? Find<T>(string name)
        where T : Asset => (T?)Find(typeof(T), name);

    public static Asset? Find(Type type, string name)
    {
        if (!kinds.TryGetValue(type, out var kind))
            kinds[type] = kind = new(type);
        if (kind.Loaded.TryGetValue(name, out var entry) && entry.Asset is var loaded && loaded)
            return loaded;
        return Load(kind, name);
    }

    /// <summary>Apart from <see cref="Find(Type, string)"/>, whose asset is most often loaded already and which then allocates nothing.</summary>
    static Asset? Load(AssetKind kind, string name)
    {
        var data = kind.Extensions.Select(extension => ReadFile(name, extension)).FirstOrDefault(file => file != null);
        var asset = data == null ? kind.FindBuiltIn(name) : kind.Read(data);
        if (asset == null)
            return null;
        if (asset.Name == "")
            asset.Name = name;
        kind.Loaded[name] = new(asset, data?.Source);
        return asset;
    }

    /// <summary>A file's bytes, uncached; null when no source has it.</summary>
    public static AssetData? ReadFile(string name, string extension)
    {
        foreach (var source in sources)
            if (source.Read(name + extension) is { } bytes)
                return new(name, extension, bytes, source);
        return null;
    }

    sealed class Entry(Asset asset, IAssetSource? source)
    {
        readonly Asset? kept = asset.IsBulky ? null : asset;
        readonly WeakReference<Asset> known = new(asset);

        public Asset? Asset => kept ?? (known.TryGetTarget(out var alive) ? alive : null);

        public IAssetSource? Source => source;
    }

    sealed class AssetKind(Type type)
    {
        public string[] Extensions { get; } = type.GetCustomAttribute<AssetFileAttribute>()?.Extensions ?? [];

        public Dictionary<string, Entry> Loaded { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Asset? Read(AssetData data) => Call("Read", data);

        public Asset? FindBuiltIn(string name) => Call("FindBuiltIn", name);

        Asset? Call(string method, object argument) =>
            (Asset?)
                type.GetMethod(method, BindingFlags.Public | BindingFlags.Static, [argument.GetType()])
                    ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null);
    }
}
