namespace Tarnvale.Client.Shop;

/// <summary>Offers the material package.</summary>
public sealed class PageMaterialPackageConfirm() : SupplyPackageConfirm(ChargeId.MaterialPackage);
