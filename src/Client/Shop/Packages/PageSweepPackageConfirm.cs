namespace Tarnvale.Client.Shop;

/// <summary>Offers the sweep package.</summary>
public sealed class PageSweepPackageConfirm() : SupplyPackageConfirm(ChargeId.SweepPackage);
