namespace Tarnvale.Core.Foundation;

/// <summary>The arithmetic of feeding materials to a piece of equipment, for the server and the client's preview alike.</summary>
public static class EquipLevelUpRules
{
    /// <summary>The experience that a piece of that grade and experience gives.</summary>
    public static int ExpOfPiece(byte grade, int exp) =>
        GainExp(grade) + (int)(exp * DictStatic.EquipLevelUpMatDecrease);

    /// <summary>The experience that one consumable of that grade gives.</summary>
    public static int ExpOfConsumable(byte grade) => (int)(GainExp(grade) * DictStatic.EXPItemExpIncRate);

    /// <summary>The kind of consumable that equipment of a category takes.</summary>
    public static EConsumeItemID ConsumableFor(EEquipCategory category) =>
        category switch
        {
            EEquipCategory.eWEAPON => EConsumeItemID.WeaponExp,
            EEquipCategory.eARMOR => EConsumeItemID.ArmorExp,
            EEquipCategory.eACCESSORY => EConsumeItemID.AccessoryExp,
            _ => EConsumeItemID.None,
        };

    /// <summary>The promotion stone of an equipment category; broaches of the same number take the same.</summary>
    public static EItemType PromoteStone(byte category) =>
        (EEquipCategory)category switch
        {
            EEquipCategory.eARMOR => EItemType.PromoteStone_AM,
            EEquipCategory.eACCESSORY => EItemType.PromoteStone_AC,
            _ => EItemType.PromoteStone_WP,
        };

    /// <summary>The experience at which a piece reaches its highest level.</summary>
    public static int MaxExp(byte grade, byte transcend) =>
        (DictEquipGrade.Get(grade)?.needExp ?? 0) * (DictEquipGrade.GetMaxLevel(transcend) - 1);

    static int GainExp(byte grade) => DictEquipGrade.Get(grade)?.gainExp ?? 0;
}
