namespace Tarnvale.Client.Shop;

/// <summary>A costume in the try-on cart; pressing it takes the costume off again.</summary>
public sealed class CostumeShopCartElt : Component
{
    public delegate void OnPreviewDetachCostume(short id);

    [Authored]
    public RawImage icon;

    public short id = -1;
    OnPreviewDetachCostume? _callback;

    public void Set(short id, OnPreviewDetachCostume callback)
    {
        (this.id, _callback) = (id, callback);
        icon.Texture = UIAssets.GetTexture(DictCostume.Get(id)?.iconName ?? "working");
    }

    public void DetachCostume() => _callback?.Invoke(id);
}
