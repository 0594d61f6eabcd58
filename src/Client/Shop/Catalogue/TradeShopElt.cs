namespace Tarnvale.Client.Shop;

/// <summary>An entry of the trade shop: a lent piece of gear, a package, or a plain product.</summary>
public sealed class TradeShopElt : ShopElt
{
    public override void OnClickPurchase() => LentGoods.Buy(this, packagesByKey: false);

    protected override void _SetTradeShopElt()
    {
        objPrice.SetActive(true);
        var row = dictShop!;
        if (row.eProductType == EItemType.PackageCharge)
            LentGoods.FillPackage(this, row);
        else if (row.eProductType == EItemType.PeriodItem)
            LentGoods.FillLentEquipment(this, row);
        else
            LentGoods.FillPlain(this, row);
    }
}
