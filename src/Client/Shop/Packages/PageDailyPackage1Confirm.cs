namespace Tarnvale.Client.Shop;

/// <summary>Offers the second daily package.</summary>
public sealed class PageDailyPackage1Confirm() : DailyPackageConfirm(ChargeId.DailyPackage1);
