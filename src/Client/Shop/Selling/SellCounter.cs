namespace Tarnvale.Client.Shop;

/// <summary>Asks how many of a stack to sell.</summary>
[Pending]
public sealed class SellCounter : UIShowHideAnim
{
    public delegate void OnSellCallback(VItemInfo info);

    public void Open(VItemInfo info, OnSellCallback callback) { }

    public void Close() { }

    public void OnSellCountChange() { }

    public void OnClickSellCount(bool isMinus) { }

    public void OnSell() { }
}
