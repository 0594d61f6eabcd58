namespace Tarnvale.Client.UI;

/// <summary>Templates and textures by name: from the asset manager, or built-in ones before it is ready.</summary>
public static class UIAssets
{
    static bool HasManager => AssetMgr.ready;

    public static bool LoadsFromPacks => HasManager && AssetMgr.useBundle;

    public static SceneObject? Create(string name, Transform? parent = null)
    {
        var template = HasManager ? AssetMgr.obj.GetUI(name) : AssetStore.Find<Template>(name);
        var copy = template?.Instantiate(parent);
        copy?.Name = name;
        return copy;
    }

    public static bool HasTemplate(string name) =>
        HasManager ? AssetMgr.obj.ExistUI(name) : AssetStore.Find<Template>(name);

    public static Texture? GetTexture(string name) =>
        HasManager ? AssetMgr.obj.GetTexture(name) : AssetStore.Find<Texture>(name);
}
