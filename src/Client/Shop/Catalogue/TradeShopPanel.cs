namespace Tarnvale.Client.Shop;

[Pending]
public sealed class TradeShopPanel : ShopPanel
{
    public const float SHOP_ELT_H = 195;
    public const float COSTUME_SHOP_ELT_H = 230;

    [Authored]
    public SceneObject objCostumeElt;
}
