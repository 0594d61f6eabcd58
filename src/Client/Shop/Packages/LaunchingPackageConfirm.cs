/*
 * Sells a launching package: the base page's start calls SetUp, which fills in the price and count
 * from the row, and the buy button sends the request.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The confirm page of a launching package, which an account buys as often as its row allows.</summary>
public abstract class LaunchingPackageConfirm(byte chargeId) : PackageConfirmPage(chargeId)
{
    [Authored]
    Text textEanbleBuyCount;

    public void SetOpenPackageID(byte id)
    {
        if (RowOrClose() is not { } row)
            return;
        ShowPrice(row);
        textEanbleBuyCount.Value = STR.Get("UI0871", row.accountBuy);
    }

    /// <summary>
    /// Refuses a held package first, then a balance that is too small; CanPay gives its own message
    /// for that.
    /// </summary>
    public void OnBuyLaunchingPackage()
    {
        if (AccountData.CheckChargePurchaseConfirm(chargeId))
            SystemMsg.Add(STR.Get("UI0883"));
        else if (DictCharge.Get(chargeId) is { } row && PackageLook.CanPay(row))
            _OnBuyOpenPackage();
    }

    protected override void SetUp(byte id) => SetOpenPackageID(id);

    void _OnBuyOpenPackage()
    {
        if (RowOrClose() is not null)
            VGameClient.Obj.eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ(chargeId);
    }
}
