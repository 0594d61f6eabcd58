namespace Tarnvale.Client.Shop;

// Trying costumes on the hero beside the board, the cart of the tried ones, and the costume bonus.
partial class PageShop
{
    readonly Dictionary<short, CostumeShopCartElt> dicCostumeCartElt = [];

    public byte costumePackageChargeId { get; private set; }

    public void OnCostumeRollBack() { }

    public void OnCostumePakcagePreview(byte chargeId, List<short> list) { }

    public void OnCostumeBonus() { }

    public void OnCostumeBonusReset() { }
}
