/*
 * Gives GrowthSlot what is particular to equipment: lookups, captions, sort orders and workshop
 * tests. Show draws the row, and adds level, upgrade step and marks only when vInfo holds a
 * record. MaxLevel and LevelAt both depend on that record, and Undergoes compares them to decide
 * which operations are open; Serves calls Undergoes for the partner roles. In the ring, imgSlot
 * and the item's picture take turns: Show hides the outline and _None brings it back.
 */
namespace Tarnvale.Client.Items;

/// <summary>A piece of equipment, with its level, upgrade step and plus step.</summary>
public sealed class UIEquipSlot() : GrowthSlot<VEquipInfo, DictEquip>(EItemType.Equip, "Equipment DictData Null..")
{
    /// <summary>
    /// UIConsumeSlot reads the same numbers: 0 for all, 1 to 3 for the categories and 4, one past
    /// the three materials, for level-up. Keep the order up to eLevelUp.
    /// </summary>
    public enum EActivateType
    {
        eAll,
        eWeapon,
        eArmor,
        eAcc,
        eLevelUp,
        eUpgrade,
        eCompose,
        ePromote,
        eTranscend,
        eTransPlant,
        eDecompose,
    }

    /// <summary>
    /// The order is a rule: index plus 1 is the category, so WeaponExp matches eWeapon at 1.
    /// Consumable slots also compare this array by reference, so hand out this instance and not a
    /// copy.
    /// </summary>
    public static readonly EConsumeItemID[] ExpMaterials =
    [
        EConsumeItemID.WeaponExp,
        EConsumeItemID.ArmorExp,
        EConsumeItemID.AccessoryExp,
    ];

    /// <summary>The part that a fixed slot of the equipment ring stands for.</summary>
    [Authored]
    public EEquipPartType type;

    /// <summary>The outline of that part, shown while nothing is worn there.</summary>
    [Authored]
    public RawImage? imgSlot;

    [Authored]
    public Text? textUpgrade;

    protected override EConsumeItemID[] Materials => ExpMaterials;

    protected override int LevelUpKind => (int)EActivateType.eLevelUp;

    protected override ref BroadCasterFunc2 RefreshEvent => ref BroadCaster.OnRefreshEquipSlot;

    /// <summary>
    /// The cap rises with the transcend step of the record; without a record it is that of step 0.
    /// </summary>
    int MaxLevel => DictEquipGrade.GetMaxLevel(vInfo?.m_byTranscend ?? 0);

    /// <summary>
    /// Zero hides the caption, and a level above the cap is shown as the cap.
    /// </summary>
    public void SetLV(int lv) => Caption(textLv, lv == 0 ? null : $"{Math.Min(lv, MaxLevel)}");

    public void SetUpgrade(byte upg) => Caption(textUpgrade, upg == 0 ? null : $"+{upg}");

    public void SetPlusStep(byte plusStep) => Caption(textPlusStep, CommonUI.GetPlusStepStr(plusStep));

    /// <summary>Lets a tutorial find a weapon in the inventory.</summary>
    public override void AddTag()
    {
        if (dictInfo?.eEquipCategory == EEquipCategory.eWEAPON)
            SceneObject.SetTagA("TagInvenWeapon", overwrite: false);
    }

    protected override DictEquip? FindRow(short id) => DictEquip.Get(id);

    protected override VEquipInfo? FindOwned(long uid) => AccountData.GetEquip(uid);

    protected override VEquipInfo? FindCopy(long uid) => AccountData.GetMaterialCastingByEquip(uid);

    protected override short IdOf(DictEquip row) => row.id;

    protected override byte CategoryOf(DictEquip row) => row.equipCategory;

    protected override void Show(DictEquip row)
    {
        ShowItem(EItemType.Equip, row.iconName, row.grade);
        imgSlot?.SceneObject.SetActive(false);
        // A bare row has no level or upgrade step to show, so the captions are hidden, which also
        // clears what an earlier item left.
        if (vInfo is null)
        {
            HideCaptions();
            return;
        }
        SetLV(LevelAt(row));
        SetUpgrade(vInfo.m_byUpgStep);
        SetPlusStep(row.plusStep);
        SetOn(vInfo.m_bEquip);
        SetPeriod(vInfo.m_vPeriodItem.isPeriod);
    }

    /// <summary>
    /// A negative result puts mine first. Parts run upwards, while experience, grade and upgrade
    /// step run downwards: step 7 against 4 gives the sign of 4 - 7, so -1.
    /// </summary>
    protected override int Compare(VEquipInfo mine, VEquipInfo other, int sortKind) =>
        sortKind switch
        {
            0 => ByWeight(mine, other),
            1 => Math.Sign(mine.m_byPart - other.m_byPart),
            2 => other.m_nExp.CompareTo(mine.m_nExp),
            3 => Math.Sign(GradeOf(other) - GradeOf(mine)),
            4 => Math.Sign(other.m_byUpgStep - mine.m_byUpgStep),
            5 => MaterialsFirst(mine, other),
            _ => 0,
        };

    /// <summary>
    /// Composing and transcending both need the level at its present cap but exclude each other by
    /// grade. Transcending also needs room above: with a cap of 40 and a grade limit of 60, level
    /// 40 passes, while level 60 at a cap of 60 does not. Operations not listed are open to any
    /// piece.
    /// </summary>
    protected override bool Undergoes(DictEquip row, int operation)
    {
        int level = LevelAt(row);
        return (EActivateType)operation switch
        {
            EActivateType.eCompose => level >= MaxLevel && GrowthGrade.IsComposable(row.grade),
            EActivateType.ePromote => EquipPromotion.MayPromote(row.grade, level),
            EActivateType.eTranscend => level >= MaxLevel
                && level < DictEquipGrade.GetTranscendMaxLevel(row.grade)
                && !GrowthGrade.IsComposable(row.grade),
            EActivateType.eDecompose => row.eGrade == EEquipGrade.eUltimate,
            _ => true,
        };
    }

    /// <summary>
    /// A level-up material shares the target's category, a compose partner its grade and part, and
    /// a transcend partner its very table row. A null target fails all three, and its part is not
    /// read because the grade comparison fails first.
    /// </summary>
    protected override bool Serves(DictEquip row, DictEquip? target, int role) =>
        role switch
        {
            ServesAs.LevelUpMaterial => row.equipCategory == target?.equipCategory,
            ServesAs.ComposePartner => Undergoes(row, (int)EActivateType.eCompose)
                && row.grade == target?.grade
                && row.part == target.part,
            ServesAs.TranscendPartner => Undergoes(row, (int)EActivateType.eTranscend) && row.id == target?.id,
            _ => true,
        };

    protected override void HideCaptions()
    {
        // The upgrade caption is a field of this class, so it is hidden here beside those of the
        // base.
        base.HideCaptions();
        SetUpgrade(0);
    }

    protected override void _None()
    {
        base._None();
        imgSlot?.SceneObject.SetActive(true);
    }

    protected override void _ShowToolTip() => DictEquip.ShowTooltip(UIRect, vInfo, dictInfo);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The part is fixed by the layout, so the outline's texture is set once and later only
        // shown or hidden.
        imgSlot?.Texture = UIAssets.GetTexture(CommonUI.GetDefaultEquipIconName(type));
    }

    /// <summary>
    /// A piece without a record counts as level 1.
    /// </summary>
    int LevelAt(DictEquip row) => vInfo is null ? 1 : ItemLevel.Of(vInfo, row.grade).Level;

    byte GradeOf(VEquipInfo record) => RowOf(record)?.grade ?? 0;
}
