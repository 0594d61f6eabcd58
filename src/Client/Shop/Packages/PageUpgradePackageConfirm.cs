namespace Tarnvale.Client.Shop;

/// <summary>Offers the upgrade package.</summary>
public sealed class PageUpgradePackageConfirm() : SupplyPackageConfirm(ChargeId.UpgradePackage);
