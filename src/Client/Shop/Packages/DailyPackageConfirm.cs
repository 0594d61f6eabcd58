namespace Tarnvale.Client.Shop;

/// <summary>
/// The confirm page of a daily package: how many days it pays, and how many more times it may be bought, one at a time.
/// </summary>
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
        textEnableBuyCount.Value = STR.Get("UI0871", BuyCount(row));
        ShowPrice(row);
    }

    /// <summary>
    /// The purchases left, as the package notice counts them, so that the two never disagree; a package without an
    /// account's limit is still bought one at a time.
    /// </summary>
    static string BuyCount(DictCharge row) => PackageLook.IsLimited(row) ? PackageLook.RemainingText(row) : "1";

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
