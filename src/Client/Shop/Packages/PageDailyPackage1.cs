namespace Tarnvale.Client.Shop;

/// <summary>The second daily package, while it is held.</summary>
public sealed class PageDailyPackage1() : DailyPackagePage(ChargeId.DailyPackage1)
{
    protected override string? packageName => "DailyPack30Reward";

    protected override void OpenOffer() => PageMgr.Add<PageDailyPackage1Confirm>();
}
