/*
 * Keeps the loaded packs by name and runs the lookups behind the getters. With UsesAddresses set,
 * BundleOf turns an asset name into a pack through the address list, and the asset is loaded from
 * that pack alone; otherwise FindDirect asks AssetStore. Packs therefore have to be added before a
 * lookup by address can succeed.
 */
namespace Tarnvale.Client.App;

public partial class AssetMgr
{
    /// <summary>The loaded packs. They outlive the manager.</summary>
    static readonly Dictionary<string, ContentPack> dicBundles = [];

    public static bool IsClearBundle => dicBundles.Count == 0;

    public static void AddBundle(string bundleName, ContentPack bundle)
    {
        // Adding the same pack object again must not unload it, as it stays in use.
        if (dicBundles.GetValueOrDefault(bundleName) is { } replaced && replaced != bundle)
            replaced.Unload();
        dicBundles[bundleName] = bundle;
        AssetStore.Mount(bundle);
    }

    /// <summary>Loads the packs that lie in a folder, in place of downloaded ones.</summary>
    public static void AddBundlesOf(string folder)
    {
        // The key is the file name with its extension, so the list line "hero:units.pack" finds
        // units.pack, in exactly that letter case.
        foreach (var path in Directory.EnumerateFiles(folder, "*.pack"))
            AddBundle(Path.GetFileName(path), new ContentPack(path));
    }

    public static void ClearBundle()
    {
        foreach (var bundle in dicBundles.Values)
            bundle.Unload();
        dicBundles.Clear();
    }

    /// <summary>Whether assets are looked up by address, rather than in whatever is mounted.</summary>
    protected virtual bool UsesAddresses => useBundle;

    /// <summary>
    /// Null both for an unlisted asset and for a listed one whose pack is not loaded.
    /// </summary>
    protected virtual ContentPack? BundleOf(AddressList list, string asset) =>
        list.PackOf(asset) is { } name ? dicBundles.GetValueOrDefault(name) : null;

    T? Find<T>(AddressList list, string asset, string prefix = "")
        where T : Asset
    {
        if (!UsesAddresses)
            return FindDirect<T>(list, asset, prefix);
        if (BundleOf(list, asset) is not { } bundle)
            return null;

        var found = bundle.Load<T>(prefix + asset);
        if (!found)
            Log.Error($"Can not found {asset} from {list.PackOf(asset)}");
        return found;
    }

    AsyncResult? FindAsync<T>(AddressList list, string asset, string prefix = "")
        where T : Asset
    {
        // By address, a result only says that the pack is loaded; otherwise the asset is found at
        // once and its result is already done.
        if (UsesAddresses)
            return BundleOf(list, asset) is { } bundle ? new(bundle.LoadAsync<T>(prefix + asset)) : null;
        return FindDirect<T>(list, asset, prefix) is { } found ? new(found) : null;
    }

    static T? FindDirect<T>(AddressList list, string asset, string prefix)
        where T : Asset
    {
        var found = AssetStore.Find<T>(prefix + asset);
        if (!found)
            Log.Error($"Can not found {list.Noun} '{asset}'");
        return found;
    }
}
