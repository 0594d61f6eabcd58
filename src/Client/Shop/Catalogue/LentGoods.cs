using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>The fills and the purchase that the entries of the period and the trade shop share.</summary>
static class LentGoods
{
    public static readonly Color PeriodPackagePrice = Color.FromBytes(118, 211, 221);
    public static readonly Color PeriodCostumePrice = Color.FromBytes(255, 119, 255);

    /// <summary>A package's name, icon and price in cubics.</summary>
    /// <returns>False, logged, when the package is missing.</returns>
    public static bool FillPackage(ShopElt entry, DictShop row)
    {
        if (DictCharge.Get((byte)row.productId) is not { } charge)
        {
            Log.Info("DictCharge Data Null..");
            return false;
        }
        entry.dictCharge = charge;
        if (charge.isOnlyCubic)
            entry._SetPriceIcon(row.moneyType);
        Finish(entry, row, row.iconName, charge.chargeName, CommonUI.GetStrPackageNationMoney(charge));
        return true;
    }

    /// <summary>A lent piece with its step and its days.</summary>
    public static void FillLentEquipment(ShopElt entry, DictShop row)
    {
        if (DictPeriodItem.Get(row.productId) is not { } lent || DictEquip.Get(lent.itemId) is not { } piece)
            return;
        string name =
            "+" + lent.upgStep.ToString(CultureInfo.InvariantCulture) + " " + piece.equipName + "\n" + Days(lent);
        entry._SetPriceIcon(row.moneyType);
        Finish(entry, row, piece.iconName, name, Price(row));
    }

    /// <summary>A plain product of the trade shop.</summary>
    public static void FillPlain(ShopElt entry, DictShop row)
    {
        entry._SetPriceIcon(row.moneyType);
        Finish(entry, row, row.iconName, row.productName, Price(row));
    }

    public static string Days(DictPeriodItem lent) => STR.Get("UI1138", lent.remainDay).Trim();

    public static string Price(DictShop row) => row.price.ToString("N0", CultureInfo.InvariantCulture);

    public static void Finish(ShopElt entry, DictShop row, string icon, string name, string price)
    {
        entry._SetLimitBuy(row.dailyBuy, row.weeklyBuy);
        entry._SetIcon(icon);
        entry._SetNameAmount(name, row.amount);
        entry._SetPrice(price);
    }

    /// <summary>
    /// A package sold for cubics alone is finished at once, any other package is started; any other row is a shop
    /// purchase.
    /// </summary>
    public static void Buy(ShopElt entry, bool packagesByKey)
    {
        if (entry.dictShop is not { } row || Page.Obj<PagePurchase>())
            return;
        var request = EEventID.eGS_SHOP_BUY_REQ;
        if (!packagesByKey && row.eProductType == EItemType.PackageCharge)
            request =
                DictCharge.Get((byte)row.productId)?.isOnlyCubic == true
                    ? EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_REQ
                    : EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ;
        var page = PageMgr.Add<PagePurchase>();
        page?.SetProduct(row);
        page?.SetEventBuyId(request);
    }
}
