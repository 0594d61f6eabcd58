namespace Tarnvale.Client.Shop;

/// <summary>One row of the sale list: the item, how many, and what it fetches.</summary>
[Pending]
public sealed class SellShopElt : Component
{
    public delegate void OnRemoveSelect(long uid);

    public int price;
    public VItemUIDInfo? info;

    public void Set(VItemUIDInfo info, OnRemoveSelect callback) { }

    public void OnCancelSell() { }
}
