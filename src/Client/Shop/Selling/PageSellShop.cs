namespace Tarnvale.Client.Shop;

/// <summary>Sells picked items of the hero and the account for gold, one request for the whole list.</summary>
[Pending]
public sealed class PageSellShop : Page
{
    public const int MAX_REGISTER_COUNT = 20;

    public void OnSellSelectSlot(long uid) { }

    public void OnSell() { }

    public void OnOpenAutoRegisterSetup() { }

    public void OnAutoRegister() { }

    public void OnInvenChangeTab() { }
}
