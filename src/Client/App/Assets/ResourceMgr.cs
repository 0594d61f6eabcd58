namespace Tarnvale.Client.App;

/// <summary>The asset manager of a build that ships its packs, in the folder "managed/" beside the application.</summary>
public sealed class ResourceMgr : AssetMgr
{
    protected override bool UsesAddresses => true;

    protected override IEnumerator Load()
    {
        AddBundlesOf(Path.Combine(AppContext.BaseDirectory, "managed/"));
        yield return base.Load();
    }

    protected override ContentPack? BundleOf(AddressList list, string asset)
    {
        var bundle = base.BundleOf(list, asset);
        if (bundle is null)
            Log.Error($"Can not found 'ResPath' of '{asset}'");
        return bundle;
    }
}
