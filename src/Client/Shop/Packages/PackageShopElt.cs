/*
 * Fills a shop entry from its shop row and the charge row behind it, and opens the matching
 * confirm page when pressed. _SetPackageShopElt stores the charge row that OnClickPurchase later
 * reads, and ShowLimit words the limit line by charge id. OpenConfirm is static and needs only a
 * charge id, so it works without an entry.
 */
namespace Tarnvale.Client.Shop;

/// <summary>A package of the shop: its picture, name, purchases left and price, or its bought mark.</summary>
public sealed class PackageShopElt : ShopElt
{
    [Authored]
    WebImage webImg;

    [Authored]
    SceneObject objPurchaseComplete;

    [Authored]
    ButtonHelper bhPrice;

    [Authored]
    Text textContents;

    public override void OnClickPurchase()
    {
        if (dictCharge is null)
            return;
        // A held package is refused here because OpenConfirm does not check for it.
        if (AccountData.CheckChargePurchaseConfirm(dictCharge.chargeId))
        {
            SystemMsg.Add(STR.Get("UI0883"));
            return;
        }
        OpenConfirm(dictCharge.chargeId);
    }

    /// <summary>The confirm page of a package: its own for those that have one, the generic one for the others.</summary>
    public static void OpenConfirm(byte chargeId)
    {
        // Ids with a page of their own must come before the default, whose shared page has to be
        // told which package it shows.
        switch (chargeId)
        {
            case ChargeId.LevelPackage:
                PageMgr.Add<PageLevelPackageConfirm>();
                break;
            case ChargeId.DailyPackage0:
                PageMgr.Add<PageDailyPackage0Confirm>();
                break;
            case ChargeId.DailyPackage1:
                PageMgr.Add<PageDailyPackage1Confirm>();
                break;
            case ChargeId.DailyPackage2:
                PageMgr.Add<PageDailyPackage2Confirm>();
                break;
            case ChargeId.LaunchingPackage1 or ChargeId.LaunchingPackage2 or ChargeId.LaunchingPackage3:
                AccountData.OpenLaunchingPackage(chargeId);
                break;
            case ChargeId.SweepPackage or ChargeId.UpgradePackage or ChargeId.MaterialPackage:
                AccountData.OpenSupplyPackage(chargeId);
                break;
            default:
                PageMgr.Add<PagePackageConfirm>().SetPackage(chargeId);
                break;
        }
    }

    protected override void _SetPackageShopElt()
    {
        // Shown again first, since ShowLimit hides the limit line for some packages and the entry
        // may be filled more than once.
        textLimitBuy.SceneObject.SetActive(true);
        textName.SceneObject.SetActive(true);
        objPrice.SetActive(true);
        textPrice.SceneObject.SetActive(true);
        // The product id serves as the charge id and must lie within 0 to 255 to survive the cast.
        // dictShop must be set before this call. Without a row the error is logged and the rest is
        // left as it was.
        if (DictCharge.Get((byte)dictShop!.productId) is not { } row)
        {
            Log.Error("DictCharge Data Null..");
            return;
        }
        dictCharge = row;
        textName.Value = row.chargeName;
        textContents.Value = PackageContents.Text(row);
        ShowLimit(row);
        _SetPriceIcon(dictShop.moneyType);
        _SetPrice(CommonUI.GetStrPackageNationMoney(row));
        PackageLook.ShowPicture(webImg, dictShop.iconName);
        bool held = AccountData.CheckChargePurchaseConfirm(row.chargeId);
        objPurchaseComplete.SetActive(held);
        if (held)
            bhPrice.DisableAndGreyScale(GreyScaleType.GreyScale);
        else
            bhPrice.EnableAndRecover();
    }

    void ShowLimit(DictCharge row)
    {
        // An id in no case, such as 14, keeps the line visible with the text it already has, so a
        // new package may need its id added here.
        switch (row.chargeId)
        {
            case 7 or 9 or 10 or 11 or (>= 51 and <= 57):
                // Shows purchases left, then the limit: with an accountBuy of 3 and 1 bought, the
                // values are 2 and 3.
                textLimitBuy.Value = STR.Get("UI0885", PackageLook.RemainingText(row), row.accountBuy);
                break;
            case 19 or 20 or 21:
                textLimitBuy.Value = STR.Get("UI0981", PackageLook.RemainingText(row), row.accountBuy);
                break;
            case 8 or 12 or 13:
                // These show the days paid instead of a count; a missing schedule reads as 0 days.
                int days = DictRepeatReward.Get(row.payRepeatReward)?.day ?? 0;
                textLimitBuy.Value = $"{STR.Get("UI0880", days)} {STR.Get("UI0870")}";
                break;
            case (>= 15 and <= 18) or 50 or (>= 58 and <= 61):
                textLimitBuy.SceneObject.SetActive(false);
                break;
        }
    }
}
