namespace Tarnvale.Client.Shop;

/// <summary>The confirm page of a sweep, upgrade or material package: its picture, its price and a buy button.</summary>
public abstract class SupplyPackageConfirm(byte chargeId) : PackageConfirmPage(chargeId)
{
    public void SetPackageID(byte id)
    {
        if (RowOrClose() is { } row)
            ShowPrice(row);
    }

    /// <summary>Starts the purchase; the finish answer that completes it closes this page.</summary>
    public void OnBuy()
    {
        if (DictCharge.Get(chargeId) is { } row && PackageLook.CanPay(row))
            _OnBuy();
    }

    protected override void SetUp(byte id) => SetPackageID(id);

    void _OnBuy() => VGameClient.Obj.OnGS_CHARGE_CASH_CUBIC_START_REQ(chargeId);
}
