namespace Tarnvale.Client.Shop;

[Pending]
public sealed class TradeShopElt : ShopElt;
