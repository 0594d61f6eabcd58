namespace Tarnvale.Client.Shop;

[Pending]
public sealed class PeriodShopCostumeElt : CostumeShopElt;
