using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Every asset of the running build, mounted in the <see cref="AssetStore"/> until disposed. For checks.</summary>
public sealed class BuiltAssets : IAssetSource, IDisposable
{
    readonly ContentJob job;
    readonly Dictionary<string, ContentOutput> assets = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="builtInOnly">Leaves out what must be downloaded first.</param>
    public BuiltAssets(ContentJob job, bool builtInOnly = false)
    {
        this.job = job;
        foreach (var asset in job.Built().Where(output => builtInOnly ? output.BuiltIn : output.IsAsset))
            assets.TryAdd(asset.File, asset);
        AssetStore.Mount(this);
    }

    public IEnumerable<string> FileNames => assets.Keys;

    public ContentOutput? this[string fileName] => assets.GetValueOrDefault(fileName);

    public byte[]? Read(string fileName) => this[fileName] is { } asset ? job.ReadBytes(asset) : null;

    public void Dispose() => AssetStore.Unmount(this);
}
