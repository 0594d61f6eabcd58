namespace Tarnvale.Client.Shop;

/// <summary>Confirms and buys one product paid in a currency of the game: its limit, description or box contents, and price.</summary>
[Pending]
public sealed partial class PagePurchase : Page
{
    /// <summary>The request that the buy button sends once the page's own checks pass.</summary>
    public EEventID evtBuyId = (EEventID)(-1);

    public ProductInfo info = new();

    public void SetProduct(DictShop dictShop) { }

    public void SetProduct(EItemType byType, EItemType byMoney, int price) =>
        SetProduct((byte)byType, (byte)byMoney, price);

    public void SetProduct(byte byType, byte byMoney, int price) { }

    public void SetEventBuyId(EEventID evtBuyId) => this.evtBuyId = evtBuyId;

    public void OnBuy() { }

    public void OnCancel() => PageMgr.Remove(this, false);

    public void OnViewRandomProb() { }
}
