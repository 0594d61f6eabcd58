namespace Tarnvale.Client.Shop;

/// <summary>Offers launching package 2.</summary>
public sealed class PageLaunchingPackage2Confirm() : LaunchingPackageConfirm(ChargeId.LaunchingPackage2);
