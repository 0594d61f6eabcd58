namespace Tarnvale.Client.Shop;

/// <summary>A costume package of the package shop: what it holds, its price, a try-on of all its costumes, and the buy.</summary>
[Pending]
public sealed class CostumePackageShopElt : ShopElt
{
    /// <summary>A row of icons for a given number of included goods.</summary>
    public sealed class IncludeItem
    {
        public SceneObject obj;
        public List<Image> listIcon = [];

        public void SetIcons(List<VItemInfo> list) { }
    }

    [Authored]
    public Text textCostumeName;

    [Authored]
    public SceneObject objPurchaseComplete;

    [Authored]
    public ButtonHelper bhPrice;

    [Authored]
    public SceneObject objBuy;

    [Authored]
    public List<IncludeItem> listIncludeItem = [];

    [Authored]
    public List<Text> listTextIncludeItem = [];

    [Authored]
    public List<RewardSlot> listSlot = [];

    public PageShop? pageShop => Page.Obj<PageShop>();

    public void OnClickCostumePreview() { }
}
