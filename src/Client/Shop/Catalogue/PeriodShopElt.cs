namespace Tarnvale.Client.Shop;

[Pending]
public sealed class PeriodShopElt : ShopElt;
