namespace Tarnvale.Core.Rules;

/// <summary>
/// Whether a piece of equipment may be promoted to the next grade, and with what: the promotion stone of its category,
/// or from the ultimate grade the rare consumable that leads to the unlimited one, and gold. The panel, its list and
/// the alarm preview it and the server holds to it.
/// </summary>
public static class EquipPromotion
{
    /// <summary>What a promotion uses up; <paramref name="ConsumableId"/> only for a consumable.</summary>
    public readonly record struct Material(EItemType Kind, short ConsumableId);

    /// <summary>A piece is promoted from the base level cap, whatever height its transcends add to its own.</summary>
    public static bool IsReady(int level) => level >= DictStatic.equipMaxLv;

    public static bool HasNextGrade(byte grade) => grade != (byte)EEquipGrade.eUnLimited;

    public static bool MayPromote(byte grade, int level) => IsReady(level) && HasNextGrade(grade);

    public static bool MayPromote(VEquipInfo piece, DictEquip row) =>
        MayPromote(row.grade, DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend));

    public static Material MaterialOf(DictEquip row) =>
        row.eGrade == EEquipGrade.eUltimate
            ? new(EItemType.ConsumeItem, DictStatic.unlimitedPromoteMaterialId)
            : new(EquipLevelUpRules.PromoteStone(row.equipCategory), 0);

    public static int Need(DictEquip row) => DictEquipGrade.GetNeedPromoteStone(row.grade, row.equipCategory);

    public static int Gold(DictEquip row) => DictEquipGrade.GetNeedEquipPromoteGold(row.grade, row.equipCategory);

    /// <summary>
    /// The row that the piece becomes: the same hero's, part, category and set one grade up, or from the ultimate grade
    /// the hero's unlimited one of the part and category. Null when the table has none.
    /// </summary>
    public static DictEquip? Target(DictEquip row) =>
        row.eGrade == EEquipGrade.eUltimate
            ? DictEquip.GetUnlimitedEquipment(row.unitID, row.part, row.equipCategory)
            : DictEquip.GetFindByAtt(row.unitID, (byte)(row.grade + 1), row.part, row.equipCategory, row.setType);
}
