/*
 * Supplies what GrowthSlot needs to handle soul stones: the lookups for a record and its table
 * row, the drawing, the order of two stones, and the tests for operations and roles. Drawing and
 * tests take the row as an argument and read the owned record from vInfo, which may be null when
 * there is only a row. LevelAt settles the level for that case.
 */
namespace Tarnvale.Client.Items;

/// <summary>A soul stone, with its level and plus step.</summary>
public sealed class UISoulStoneSlot()
    : GrowthSlot<VSoulStoneInfo, DictSoulStone>(EItemType.SoulStone, "SoulStone DictData Null..")
{
    /// <summary>
    /// The numbers matter: PageSoulStone passes a stone category to the list as one of these kinds,
    /// so eATK (1) and eDEF (2) have to stay aligned with the categories.
    /// </summary>
    public enum EActivateType
    {
        eAll,
        eATK,
        eDEF,
        eLevelUp,
        eCompose,
        ePromote,
        eOptConv,
        eDecompose,
    }

    public static readonly EConsumeItemID[] ExpMaterials = GemRules.SoulStone.ExpMaterials;

    protected override EConsumeItemID[] Materials => ExpMaterials;

    protected override int LevelUpKind => (int)EActivateType.eLevelUp;

    /// <summary>
    /// Returned by reference, so a handler added through it lands in BroadCaster's own field and
    /// not in a copy of the delegate.
    /// </summary>
    protected override ref BroadCasterFunc2 RefreshEvent => ref BroadCaster.OnRefreshSoulStoneSlot;

    /// <summary>Shows just the picture of a stone, or an empty socket. The slot is no button.</summary>
    public void SetView(DictSoulStone? dict)
    {
        Init();
        dictInfo = dict;
        if (dict)
            ShowItem(EItemType.SoulStone, dict.iconName, dict.grade);
    }

    protected override DictSoulStone? FindRow(short id) => DictSoulStone.Get(id);

    protected override VSoulStoneInfo? FindOwned(long uid) => AccountData.GetSoulStone(uid);

    protected override VSoulStoneInfo? FindCopy(long uid) => AccountData.GetMaterialCastingBySoulStone(uid);

    protected override short IdOf(DictSoulStone row) => row.id;

    protected override byte CategoryOf(DictSoulStone row) => row.category;

    protected override void Show(DictSoulStone row)
    {
        ShowItem(EItemType.SoulStone, row.iconName, row.grade);
        Caption(textPlusStep, CommonUI.GetPlusStepStr(row.plusStep));
        Caption(textLv, vInfo is null ? null : $"{LevelAt(row)}");
        SetOn(vInfo is { m_bOn: true });
    }

    /// <summary>
    /// A negative result puts mine first. With kind 3, 500 experience against 200 evaluates
    /// 200.CompareTo(500), so the stone with more leads. A missing row counts as grade or category
    /// 0.
    /// </summary>
    protected override int Compare(VSoulStoneInfo mine, VSoulStoneInfo other, int sortKind) =>
        sortKind switch
        {
            0 => ByWeight(mine, other),
            1 or 2 => CategoryFirst(sortKind, RowOf(mine)?.category ?? 0, RowOf(other)?.category ?? 0),
            3 => other.m_nExp.CompareTo(mine.m_nExp),
            4 => Math.Sign((RowOf(other)?.grade ?? 0) - (RowOf(mine)?.grade ?? 0)),
            5 => MaterialsFirst(mine, other),
            _ => 0,
        };

    /// <summary>
    /// Without a record the decompose test compares null and fails, while the compose test goes by
    /// level 1.
    /// </summary>
    protected override bool Undergoes(DictSoulStone row, int operation) =>
        (EActivateType)operation switch
        {
            EActivateType.eCompose or EActivateType.ePromote => GrowthGrade.IsComposable(row.grade)
                && LevelAt(row) >= DictStatic.soulstoneMaxLv,
            EActivateType.eOptConv => row.eGrade > EEquipGrade.eNormal,
            EActivateType.eDecompose => vInfo?.m_nExp >= DictEquipGrade.GetSoulStoneMaxExp(row.grade),
            _ => true,
        };

    /// <summary>
    /// Both roles fail without a target, because a row's value never equals null; target.category
    /// is therefore read only when there is a target.
    /// </summary>
    protected override bool Serves(DictSoulStone row, DictSoulStone? target, int role) =>
        role switch
        {
            ServesAs.LevelUpMaterial => row.category == target?.category,
            ServesAs.ComposePartner => Undergoes(row, (int)EActivateType.eCompose)
                && row.grade == target?.grade
                && row.category == target.category,
            _ => true,
        };

    protected override void _ShowToolTip() => DictSoulStone.ShowTooltip(UIRect, vInfo, dictInfo);

    int LevelAt(DictSoulStone row) => vInfo is null ? 1 : ItemLevel.Of(vInfo, row.grade).Level;
}
