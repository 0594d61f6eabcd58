namespace Tarnvale.Core.Foundation;

/// <summary>Where a piece of equipment is worn.</summary>
public enum EEquipPartType
{
    eNone = 0,
    eWeapon = 1,
    eHead = 2,
    eShoulder = 3,
    eBody = 4,
    eShoes = 5,
    eEarring = 6,
    eNecklace = 7,
    eRing = 8,
}
