/*
 * Gives GrowthSlot what is particular to broaches: the lookups, the captions, the sort orders and
 * the tests for workshop operations. Show draws the row together with the record in vInfo, while
 * SetView draws a row by itself. LevelAt turns the record's experience into a level for the
 * captions and for Undergoes, on which Serves builds.
 */
namespace Tarnvale.Client.Items;

/// <summary>A broach, with its level and plus step.</summary>
public sealed class UIBroachSlot() : GrowthSlot<VBroachInfo, DictBroach>(EItemType.Broach, "Broach DictData null..")
{
    /// <summary>
    /// The numbers matter beyond this class: UIConsumeSlot takes 0 as all, then the category
    /// numbers, then level-up directly after the last category. Moving a member up to eLevelUp
    /// breaks that match.
    /// </summary>
    public enum EActivateType
    {
        eAll,
        eATK,
        eDEF,
        eUPG,
        eLevelUp,
        eCompose,
        ePromote,
        eOptionConvert,
        eDecompose,
    }

    public static readonly EConsumeItemID[] ExpMaterials = GemRules.Broach.ExpMaterials;

    protected override EConsumeItemID[] Materials => ExpMaterials;

    protected override int LevelUpKind => (int)EActivateType.eLevelUp;

    protected override ref BroadCasterFunc2 RefreshEvent => ref BroadCaster.OnRefreshBroachSlot;

    public VBroachInfo? GetBroachInfo() => vInfo;

    public DictBroach? GetDictBroach() => dictInfo;

    /// <summary>Shows a broach that the hero need not own, with its name.</summary>
    public void SetView(DictBroach? dict)
    {
        if (!dict)
            return;
        dictInfo = dict;
        ShowItem(EItemType.Broach, dict.iconName, dict.grade);
        SetText(CommonUI.CombGradeColText(dict.grade, dict.name));
        // A level is written even without a record, and is then 1; Show hides it in that case.
        Caption(textLv, $"{LevelAt(dict)}");
    }

    protected override DictBroach? FindRow(short id) => DictBroach.Get(id);

    protected override VBroachInfo? FindOwned(long uid) => AccountData.GetBroach(uid);

    protected override VBroachInfo? FindCopy(long uid) => AccountData.GetMaterialCastingByBroach(uid);

    protected override short IdOf(DictBroach row) => row.id;

    protected override byte CategoryOf(DictBroach row) => row.category;

    protected override void Show(DictBroach row)
    {
        ShowItem(EItemType.Broach, row.iconName, row.grade);
        Caption(textPlusStep, CommonUI.GetPlusStepStr(row.plusStep));
        Caption(textLv, vInfo is null ? null : $"{LevelAt(row)}");
        SetOn(vInfo is { m_bEquip: true });
    }

    /// <summary>
    /// A negative result puts mine first. Experience and grade run from high to low: grade 5
    /// against 3 gives the sign of 3 - 5, so -1. A missing row counts as grade 0, and an unknown
    /// kind leaves the two equal.
    /// </summary>
    protected override int Compare(VBroachInfo mine, VBroachInfo other, int sortKind) =>
        sortKind switch
        {
            0 => ByWeight(mine, other),
            1 or 2 or 3 => CategoryFirst(sortKind, mine.m_byCategory, other.m_byCategory),
            4 => other.m_nExp.CompareTo(mine.m_nExp),
            5 => Math.Sign((RowOf(other)?.grade ?? 0) - (RowOf(mine)?.grade ?? 0)),
            6 => MaterialsFirst(mine, other),
            _ => 0,
        };

    /// <summary>
    /// Composing and promoting need a composable grade at full level, option conversion a grade
    /// that is not composable. Without a record the experience is null, the comparison is false and
    /// decomposing is refused.
    /// </summary>
    protected override bool Undergoes(DictBroach row, int operation) =>
        (EActivateType)operation switch
        {
            EActivateType.eCompose or EActivateType.ePromote => GrowthGrade.IsComposable(row.grade)
                && LevelAt(row) >= DictStatic.broachMaxLv,
            EActivateType.eOptionConvert => !GrowthGrade.IsComposable(row.grade),
            EActivateType.eDecompose => vInfo?.m_nExp >= DictEquipGrade.GetBroachMaxExp(row.grade),
            _ => true,
        };

    /// <summary>
    /// Only the compose role is restricted here. A null target fails the grade comparison, so its
    /// category is not read.
    /// </summary>
    protected override bool Serves(DictBroach row, DictBroach? target, int role) =>
        role != ServesAs.ComposePartner
        || (
            Undergoes(row, (int)EActivateType.eCompose) && row.grade == target?.grade && row.category == target.category
        );

    protected override void _ShowToolTip() => DictBroach.ShowTooltip(UIRect, vInfo, dictInfo);

    int LevelAt(DictBroach row) => vInfo is null ? 1 : ItemLevel.Of(vInfo, row.grade).Level;
}
