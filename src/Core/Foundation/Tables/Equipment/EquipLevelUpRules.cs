namespace Tarnvale.Core.Foundation;

/// <summary>The arithmetic of feeding materials to a piece of equipment, for the server and the client's preview alike.</summary>
public static class EquipLevelUpRules
{
    /// <summary>The experience that a piece of that grade and experience gives.</summary>
    public static int ExpOfPiece(byte grade, int exp) =>
        ExpOfPiece(GainExp(grade), exp, DictStatic.EquipLevelUpMatDecrease);

    /// <summary>
    /// A grade's share and a part of the piece's own experience. However large the figures, it stops at the most an int
    /// holds, and a material never takes experience away.
    /// </summary>
    public static int ExpOfPiece(int share, int exp, float keptRate) =>
        (int)Math.Clamp((long)share + (int)(exp * keptRate), 0, int.MaxValue);

    /// <summary>The experience that one consumable of that grade gives.</summary>
    public static int ExpOfConsumable(byte grade) => Math.Max(0, (int)(GainExp(grade) * DictStatic.EXPItemExpIncRate));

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
