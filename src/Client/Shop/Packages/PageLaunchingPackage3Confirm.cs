namespace Tarnvale.Client.Shop;

/// <summary>Offers launching package 3.</summary>
public sealed class PageLaunchingPackage3Confirm() : LaunchingPackageConfirm(ChargeId.LaunchingPackage3);
