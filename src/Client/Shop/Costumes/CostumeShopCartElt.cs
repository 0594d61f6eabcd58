namespace Tarnvale.Client.Shop;

/// <summary>A costume in the try-on cart; pressing it takes the costume off again.</summary>
[Pending]
public sealed class CostumeShopCartElt : Component
{
    public delegate void OnPreviewDetachCostume(short id);

    [Authored]
    public Image icon;

    public short id = -1;

    public void Set(short id, OnPreviewDetachCostume callback) { }

    public void DetachCostume() { }
}
