namespace Tarnvale.Client.Shop;

/// <summary>Offers the third daily package.</summary>
public sealed class PageDailyPackage2Confirm() : DailyPackageConfirm(ChargeId.DailyPackage2);
