namespace Tarnvale.Client.Shop;

/// <summary>The confirm page of a daily package: how many days it pays, and that it is bought once at a time.</summary>
public abstract class DailyPackageConfirm(byte chargeId) : PackageConfirmPage(chargeId)
{
    [Authored]
    Text textEnableBuyDay;

    [Authored]
    Text textEnableBuyCount;

    /// <summary>Whether the page looks at the balance before it sends; the server refuses too little anyway.</summary>
    protected virtual bool ChecksBalance => true;

    public void SetDailyPackage(byte id)
    {
        if (RowOrClose() is not { } row || PackageLook.Reward(row) is not { } reward)
        {
            ClosePage();
            return;
        }
        textEnableBuyDay.Value = STR.Get("UI0880", reward.day);
        textEnableBuyCount.Value = STR.Get("UI0871", "1");
        ShowPrice(row);
    }

    public void OnBuyDailyPackage()
    {
        if (ChecksBalance && (DictCharge.Get(chargeId) is not { } row || !PackageLook.CanPay(row)))
            return;
        _OnBuyDailyPackage();
    }

    protected override void SetUp(byte id) => SetDailyPackage(id);

    void _OnBuyDailyPackage()
    {
        if (RowOrClose() is not null)
            VGameClient.Obj.eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ(chargeId);
    }
}
