namespace Tarnvale.Client.Shop;

/// <summary>A daily package that is held: the day it has come to, and the button that claims the day's reward.</summary>
public abstract class DailyPackagePage(byte chargeId) : Page
{
    protected readonly byte chargeId = chargeId;

    [Authored]
    WebImage webImg;

    [Authored]
    Text textRewardState;

    [Authored]
    Text textCurrentDay;

    [Authored]
    ButtonHelper bhReward;

    /// <summary>The name of its picture on the content server.</summary>
    protected abstract string? packageName { get; }

    public void OnGetDayilyReward()
    {
        if (AccountData.CheckChargePurchaseConfirm(chargeId) && !AccountData.GetDailyTodayReceipt(chargeId))
            VGameClient.Obj.eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ(chargeId);
    }

    /// <summary>Opens the page that sells the package, when the account does not hold it.</summary>
    protected abstract void OpenOffer();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (packageName is { } name)
            PackageLook.ShowPicture(webImg, name);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _Set();
    }

    void _Set()
    {
        if (!AccountData.CheckChargePurchaseConfirm(chargeId))
        {
            ClosePage();
            OpenOffer();
            return;
        }
        bool received = AccountData.GetDailyTodayReceipt(chargeId);
        if (received)
            bhReward.DisableAndGreyScale(GreyScaleType.GreyScale);
        else
            bhReward.EnableAndRecover();
        textRewardState.Value = STR.Get(received ? "UI0226" : "UI0882");
        textCurrentDay.Value = STR.Get("UI0745", AccountData.GetDailyCurDay(chargeId));
    }
}
