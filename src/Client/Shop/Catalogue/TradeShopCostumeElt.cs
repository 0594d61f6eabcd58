namespace Tarnvale.Client.Shop;

[Pending]
public sealed class TradeShopCostumeElt : CostumeShopElt;
