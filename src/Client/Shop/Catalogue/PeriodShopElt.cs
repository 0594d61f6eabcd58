namespace Tarnvale.Client.Shop;

/// <summary>An entry of the period shop: a lent piece of gear, or a package.</summary>
public sealed class PeriodShopElt : ShopElt
{
    public override void OnClickPurchase() => LentGoods.Buy(this, packagesByKey: false);

    protected override void _SetPeriodShopElt()
    {
        objPrice.SetActive(true);
        if (dictShop!.eProductType == EItemType.PackageCharge)
            LentGoods.FillPackage(this, dictShop);
        else
            LentGoods.FillLentEquipment(this, dictShop);
    }
}
