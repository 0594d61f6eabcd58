namespace Tarnvale.Client.Shop;

/// <summary>An entry of the trade shop for a costume: lent, in a package, or to keep.</summary>
public sealed class TradeShopCostumeElt : CostumeShopElt
{
    public override void OnClickPurchase() => LentGoods.Buy(this, packagesByKey: true);

    protected override void _SetTradeShopElt()
    {
        objPrice.SetActive(true);
        var row = dictShop!;
        if (row.eProductType == EItemType.PackageCharge)
            FillCostumePackage(null);
        else if (row.eProductType == EItemType.PeriodItem)
            FillLentCostume(null);
        else
            base._SetCostumeShopElt();
        _SetPriceIcon(row.moneyType);
    }
}
