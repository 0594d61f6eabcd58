namespace Tarnvale.Client.Shop;

[Pending]
public partial class PagePurchase : Page
{
    /// <summary>The request that the buy button sends once the page's own checks pass.</summary>
    public EEventID evtBuyId;

    public void SetProduct(byte byType, byte byMoney, int price) { }

    public void SetEventBuyId(EEventID id) => evtBuyId = id;
}
