/*
 * Sorts by ranges of enum numbers, 2 to 5 for armour and 6 to 8 for accessories, so renumbering or
 * inserting parts in EEquipPartType changes the result.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>Sorts equipment parts into their categories.</summary>
public static class EEquip
{
    public static EEquipCategory GetCategory(EEquipPartType part) =>
        part switch
        {
            EEquipPartType.eWeapon => EEquipCategory.eWEAPON,
            >= EEquipPartType.eHead and <= EEquipPartType.eShoes => EEquipCategory.eARMOR,
            >= EEquipPartType.eEarring and <= EEquipPartType.eRing => EEquipCategory.eACCESSORY,
            _ => EEquipCategory.eNone,
        };
}
