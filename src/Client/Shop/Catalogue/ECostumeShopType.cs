namespace Tarnvale.Client.Shop;

/// <summary>The costume shop's filters, by the parts a costume covers.</summary>
public enum ECostumeShopType
{
    eTopNBottom = 0,
    eTop = 1,
    eBottom = 2,
    eShoes = 3,
    eEtc = 4,
    eWeapon = 5,
    eAll = 6,
}
