namespace Tarnvale.Client.Shop;

/// <summary>Offers launching package 1.</summary>
public sealed class PageLaunchingPackage1Confirm() : LaunchingPackageConfirm(ChargeId.LaunchingPackage1);
