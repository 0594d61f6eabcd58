/*
 * Judges whether the current hero can compose, promote or raise something now, from the items
 * held, the static tables and the gold. The composing and promoting rules start from the
 * GetMaxLevel lists, which keep only items at their level cap. Composing then looks for two alike
 * through HasComposablePair, while promoting looks for one item whose cost CanPay accepts. The
 * skill rules skip those lists and weigh each skill against the hero's level and its next cost.
 * Nothing here changes state, so an answer holds only until items, gold or level change.
 */
namespace Tarnvale.Client.Session;

// Whether the current hero has something to compose, promote or raise.
partial class AccountData
{
    /// <summary>
    /// Level is not stored on the piece but worked out from its experience, grade and transcend
    /// value. Pieces without experience or without a table row are left out.
    /// </summary>
    public static List<VEquipInfo> GetMaxLevelEquipmentList() =>
        AllEquipList.FindAll(piece =>
            piece.m_nExp > 0
            && DictEquip.Get(piece.m_sID) is { } row
            && DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend) >= DictStatic.equipMaxLv
        );

    public static List<VBroachInfo> GetMaxLevelBroachList() =>
        GetListAllBroach.FindAll(broach =>
            DictBroach.Get(broach.m_sID) is { } row
            && DictEquipGrade.GetBroachLevel(broach.m_nExp, row.grade) >= DictStatic.broachMaxLv
        );

    public static List<VSoulStoneInfo> GetMaxLevelSoulStoneList() =>
        GetSoulStoneAllList.FindAll(stone =>
            DictSoulStone.Get(stone.m_sID) is { } row
            && DictEquipGrade.GetSoulStoneLevel(stone.m_nExp, row.grade) >= DictStatic.soulstoneMaxLv
        );

    /// <summary>
    /// The ! relies on GetMaxLevelBroachList having dropped broaches without a row. Two broaches
    /// with one id give their row twice.
    /// </summary>
    static IEnumerable<DictBroach> MaxLevelBroachRows() =>
        GetMaxLevelBroachList().Select(broach => DictBroach.Get(broach.m_sID)!);

    static IEnumerable<DictSoulStone> MaxLevelSoulStoneRows() =>
        GetMaxLevelSoulStoneList().Select(stone => DictSoulStone.Get(stone.m_sID)!);

    /// <summary>
    /// The key is grade and part, so maxed pieces (3, 1), (3, 1) and (3, 2) count 2 and 1, and the
    /// answer is true if grade 3 is composable. The default key is not reached, since the list
    /// holds only pieces with a row.
    /// </summary>
    static bool _CheckEquipCompose() =>
        HasComposablePair(
            GetMaxLevelEquipmentList(),
            piece => DictEquip.Get(piece.m_sID) is { } row ? (row.grade, row.part) : default
        );

    static bool _CheckBroachCompose() =>
        HasComposablePair(
            GetMaxLevelBroachList(),
            broach => DictBroach.Get(broach.m_sID) is { } row ? (row.grade, row.category) : default
        );

    static bool _CheckSoulStoneCompose() =>
        HasComposablePair(
            GetMaxLevelSoulStoneList(),
            stone => DictSoulStone.Get(stone.m_sID) is { } row ? (row.grade, row.category) : default
        );

    /// <summary>Two different items of one grade, up to the highest composable, for the same slot.</summary>
    static bool HasComposablePair<T>(List<T> items, Func<T, (byte Grade, byte Kind)> kindOf)
        where T : VItemUIDInfo =>
        items
            .DistinctBy(item => item.m_nUID)
            .Select(kindOf)
            .Where(kind => GrowthGrade.IsComposable(kind.Grade))
            .CountBy(kind => kind)
            .Any(alike => alike.Value > 1);

    static bool _CheckEquipPromote() =>
        GetMaxLevelEquipmentList()
            .Any(piece =>
                DictEquip.Get(piece.m_sID) is { } row && EquipPromotion.MayPromote(piece, row) && CanPay(row)
            );

    /// <summary>
    /// The grade limit of composing applies to promoting too, and it is tested before the cost is
    /// looked up.
    /// </summary>
    static bool _CheckBroachPromote() =>
        MaxLevelBroachRows()
            .Any(row =>
                GrowthGrade.IsComposable(row.grade)
                && CanPay(GemRules.Broach.Cost(row.grade), GemRules.Broach.PromoteStone(row.category))
            );

    static bool _CheckSoulStonePromote() =>
        MaxLevelSoulStoneRows()
            .Any(row =>
                GrowthGrade.IsComposable(row.grade)
                && CanPay(GemRules.SoulStone.Cost(row.grade), GemRules.SoulStone.PromoteStone(row.category))
            );

    /// <summary>
    /// Material and gold must both suffice for the same piece; having exactly the needed amount is
    /// enough.
    /// </summary>
    static bool CanPay(DictEquip row) =>
        GetCount(EquipPromotion.MaterialOf(row)) >= EquipPromotion.Need(row) && GetGold() >= EquipPromotion.Gold(row);

    /// <summary>How much of a promotion's material the hero holds.</summary>
    public static int GetCount(EquipPromotion.Material material) =>
        material.Kind == EItemType.ConsumeItem
            ? GetConsumeItemCount(DictConsumeItem.Get(material.ConsumableId))
            : GetItemCount(material.Kind);

    /// <summary>
    /// A grade without a cost entry gives null, which counts as not payable.
    /// </summary>
    static bool CanPay(VGradeMaterial? cost, EItemType stone) =>
        cost is not null && GetItemCount(stone) >= cost.promoteMat && GetGold() >= cost.promoteGold;

    static bool _CheckActiveSkillUpgrade() => HasSkillToRaise(DictSkill.ESkillType.Active);

    static bool _CheckPassiveSkillUpgrade() => HasSkillToRaise(DictSkill.ESkillType.Passive);

    /// <summary>
    /// One skill must pass every test by itself. Without a current hero the answer is false.
    /// </summary>
    static bool HasSkillToRaise(DictSkill.ESkillType type) =>
        CurrentUnit is { } unit
        && unit.m_dictSkillInfo.Values.Any(skill =>
            DictSkill.Get(skill.m_sID) is { } row
            && row.type == type
            && currentUnitLv >= row.acquireLv
            && CanRaiseSkillFrom(skill.m_sLevel)
        );

    /// <summary>
    /// A skill stays below the hero's level: for a hero of level 20, a skill at 19 may go on to the
    /// cost test and one at 20 may not. The cost is read from the row of the present level, not of
    /// the next.
    /// </summary>
    static bool CanRaiseSkillFrom(short level) =>
        level >= 1
        && level < currentUnitLv
        && DictSkillLv.Get(level) is { isMaxLv: false } cost
        && GetGold() >= cost.needGold
        && GetItemCount(cost.needItemInfo.m_byType) >= cost.needItemInfo.m_nValue;
}
