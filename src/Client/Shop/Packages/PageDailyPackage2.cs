namespace Tarnvale.Client.Shop;

/// <summary>The third daily package, while it is held.</summary>
public sealed class PageDailyPackage2() : DailyPackagePage(ChargeId.DailyPackage2)
{
    protected override string? packageName => "DailyPack7Reward";

    protected override void OpenOffer() => PageMgr.Add<PageDailyPackage2Confirm>();
}
