namespace Tarnvale.Client.Shop;

/// <summary>An entry of the period shop for a lent costume, or for a package of them.</summary>
public sealed class PeriodShopCostumeElt : CostumeShopElt
{
    public override void OnClickPurchase() => LentGoods.Buy(this, packagesByKey: false);

    protected override void _SetPeriodShopElt()
    {
        objPrice.SetActive(true);
        _SetCostumeShopElt();
    }

    protected override void _SetCostumeShopElt()
    {
        // The money of a lent costume is the period shop's own, so that its price never stands beside another's icon.
        _SetPriceIcon(dictShop!.moneyType);
        if (dictShop.eProductType == EItemType.PackageCharge)
            FillCostumePackage(LentGoods.PeriodPackagePrice);
        else
            FillLentCostume(LentGoods.PeriodCostumePrice);
    }
}
