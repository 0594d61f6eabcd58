/*
 * Turns account records into uniform level-up food with a grade, a category and an experience
 * value, and picks what may be used up automatically. Find and Of build one material from a uid or
 * a record. Expendable gathers the records that the player's options admit, sorts them, converts
 * them through Of and drops what IsKept protects.
 */
namespace Tarnvale.Client.Items;

/// <summary>A piece of equipment, or one unit of a consumable, as food for another piece.</summary>
/// <param name="Exp">The experience that it gives.</param>
public sealed record LevelUpMaterial(VEquipInfo Record, byte Grade, EEquipCategory Category, byte PlusStep, int Exp)
{
    public long Uid => Record.m_nUID;

    public bool IsConsumable => Record.m_eType == EItemType.ConsumeItem;

    /// <summary>Null if the account or the tables lack it.</summary>
    public static LevelUpMaterial? Find(long uid) =>
        Of(uid > 0 ? AccountData.GetEquip(uid) : AccountData.GetMaterialCastingByEquip(uid));

    public static LevelUpMaterial? Of(VEquipInfo? record) =>
        record switch
        {
            null => null,
            { m_eType: EItemType.ConsumeItem } => DictConsumeItem.Get(record.m_sID) is { } row
                ? new(record, row.grade, CategoryFedBy(row), 0, EquipLevelUpRules.ExpOfConsumable(row.grade))
                : null,
            _ => DictEquip.Get(record.m_sID) is { } row
                ? new(
                    record,
                    row.grade,
                    row.eEquipCategory,
                    row.plusStep,
                    EquipLevelUpRules.ExpOfPiece(row.grade, record.m_nExp)
                )
                : null,
        };

    /// <summary>What the player's options allow to be taken automatically for a category, cheapest first.</summary>
    public static IEnumerable<LevelUpMaterial> Expendable(EEquipCategory category)
    {
        // The grades and the candidates are read at the call, but the sorting, the table lookups
        // and IsKept run when the result is enumerated. Equal weights are ordered by uid. A grade
        // beyond the end of the array counts as not ticked.
        bool[] grades = AutoRegisterOption.GetCheckGrades(AutoRegisterOption.OptType.Laboratory);
        return Candidates()
            .OrderBy(record => (record.GetWeight(), record.m_nUID))
            .Select(Of)
            .OfType<LevelUpMaterial>()
            .Where(material =>
                material.Category == category && grades.ElementAtOrDefault(material.Grade) && !material.IsKept()
            );
    }

    /// <summary>
    /// The position in ExpMaterials plus 1 is the category: the first entry feeds category 1. A
    /// type that is not listed gives -1 + 1 = 0.
    /// </summary>
    static EEquipCategory CategoryFedBy(DictConsumeItem row) =>
        (EEquipCategory)(Array.IndexOf(UIEquipSlot.ExpMaterials, (EConsumeItemID)row.type) + 1);

    static bool IsTicked(AutoRegisterOption.OptKey key) =>
        AutoRegisterOption.CheckKey(AutoRegisterOption.OptType.Laboratory, key);

    /// <summary>
    /// The first ticked option wins, in the order tested; with none ticked nothing is offered.
    /// </summary>
    static List<VEquipInfo> Candidates()
    {
        if (IsTicked(AutoRegisterOption.OptKey.Mat_Only))
            return [.. AccountData.GetListMaterialCastingByEquip()];
        if (IsTicked(AutoRegisterOption.OptKey.Mat_Ignore))
            return AccountData.GetCurrentEquipList(false);
        if (IsTicked(AutoRegisterOption.OptKey.Mat_Include))
            return [.. AccountData.GetCurrentEquipList(false), .. AccountData.GetListMaterialCastingByEquip()];
        return [];
    }

    /// <summary>
    /// Period items are kept whatever the options say; each other reason counts only if its option
    /// is ticked. A plus step of 1 is not enough to keep a piece, 2 is.
    /// </summary>
    bool IsKept() =>
        Record.m_vPeriodItem.isPeriod
        || PlusStep > 1 && IsTicked(AutoRegisterOption.OptKey.ETC_PlusStep)
        || Record.m_nExp > 0 && IsTicked(AutoRegisterOption.OptKey.ETC_LevelUp)
        || Record.m_byUpgStep != 0 && IsTicked(AutoRegisterOption.OptKey.ETC_Upgrade);
}
