namespace Tarnvale.Client.Shop;

/// <summary>The first daily package, while it is held.</summary>
public sealed class PageDailyPackage0() : DailyPackagePage(ChargeId.DailyPackage0)
{
    protected override string? packageName => DictCharge.Get(chargeId)?.purchaseImg;

    protected override void OpenOffer() => PageMgr.Add<PageDailyPackage0Confirm>();
}
