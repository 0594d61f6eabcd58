/*
 * Runs the guide book page: a tab and a panel for each category, and one detail area that they
 * share. OnStarted opens the first category through _SetChangeTab, which resets the detail area
 * and has the panel build its rows from GuideItemsOf. A tapped slot comes back through
 * _SelectGuideItem, which fills the detail area by kind and leaves the effects, kind and level in
 * fields. The level buttons change only _upgLevel and redraw from those fields with _SetUpgStat.
 */
namespace Tarnvale.Client.Story;

/// <summary>The guide book: every weapon, armour, accessory, broach and soul stone a hero can own, by family and grade,
/// with a preview of an item's stats at any level.</summary>
public sealed class PageGuide : Page
{
    const float EQUIPMENT_DETAIL_POS_X = -8;
    const float OTHER_DETAIL_POS_X = -53;

    [Authored]
    GuideTab[] tabs = [];

    [Authored]
    GuidePanel[] panels = [];

    [Authored]
    RawImage imgItem;

    [Authored]
    Text textItemGrade,
        textItemName,
        textUpgLevel,
        textCalcUpgLevel;

    [Authored]
    UIRect rtDetail;

    [Authored]
    SceneObject objDetailInfo,
        objEmpty;

    [Authored]
    List<EquipStatElt> listStanStatElt = [];

    [Authored]
    List<EquipStatElt> listUpgStatElt = [];

    /// <summary>
    /// Doubles as the index into tabs and panels, so both arrays must follow the order of
    /// EGuideCategory; -1 means that no category is open yet.
    /// </summary>
    int nCategoryType = (int)EGuideCategory.None;
    UISlot? _SelectSlot;
    int _upgLevel = 1;
    EItemType _selItemType = EItemType.None;
    List<VEquipEff> _listUpgEff = [];

    public enum EGuideCategory
    {
        None = -1,
        Weapon,
        Gear,
        Accessory,
        Broach,
        SoulStone,
    }

    public EGuideCategory eCategoryType => (EGuideCategory)nCategoryType;

    /// <summary>The highest level that the preview reaches for the selected kind; 0 with nothing selected.</summary>
    int MaxLevel =>
        _selItemType switch
        {
            EItemType.SoulStone => DictStatic.soulstoneMaxLv,
            EItemType.Broach => DictStatic.broachMaxLv,
            EItemType.Equip => DictStatic.equipMaxLv,
            _ => 0,
        };

    public void SetChangeTab(int idx) => _SetChangeTab(idx, isOverWrite: false);

    public void OnClickLevelDown()
    {
        if (_upgLevel <= 1)
            return;
        _upgLevel--;
        _SetUpgStat();
    }

    public void OnClickLevelUp()
    {
        // MaxLevel is 0 with nothing selected, so the button then does nothing: 1 >= 0 returns
        // here.
        if (_upgLevel >= MaxLevel)
            return;
        _upgLevel++;
        _SetUpgStat();
    }

    public void OpenSetGuide()
    {
        PageMgr.Remove(this, false);
        VGameClient.Obj.OnGS_EQUIP_SET_LIST_REQ();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var tab in tabs)
            tab.isOn = false;
        foreach (var panel in panels)
            panel.isOn(false);
        // A category set before the start is kept; otherwise Weapon opens. The field then goes
        // back to None, so that _SetChangeTab finds no earlier tab to switch off.
        int category = nCategoryType == (int)EGuideCategory.None ? (int)EGuideCategory.Weapon : nCategoryType;
        nCategoryType = (int)EGuideCategory.None;
        _SetChangeTab(category, isOverWrite: true);
    }

    static List<GuideItem> GuideItemsOf(EGuideCategory category)
    {
        short hero = AccountData.currentUnitID;
        IEnumerable<GuideItem?> items = category switch
        {
            EGuideCategory.Weapon => [DictEquip.GetGuideItem(hero, (byte)EEquipPartType.eWeapon)],
            EGuideCategory.Gear => Parts(hero, EEquipPartType.eHead, EEquipPartType.eShoes),
            EGuideCategory.Accessory => Parts(hero, EEquipPartType.eEarring, EEquipPartType.eRing),
            EGuideCategory.Broach =>
            [
                DictBroach.GetGuideItem(1),
                DictBroach.GetGuideItem(2),
                DictBroach.GetGuideItem(3),
            ],
            EGuideCategory.SoulStone => [DictSoulStone.GetGuideItem(1), DictSoulStone.GetGuideItem(2)],
            _ => [],
        };
        // The entries may be null, and OfType drops those, so the panel receives only real items.
        return [.. items.OfType<GuideItem>()];
    }

    static IEnumerable<GuideItem?> Parts(short hero, EEquipPartType first, EEquipPartType last)
    {
        // Both ends are included, and the walk relies on the numeric order of EEquipPartType
        // between them.
        for (var part = first; part <= last; part++)
            yield return DictEquip.GetGuideItem(hero, (byte)part);
    }

    void _SetChangeTab(int idx, bool isOverWrite)
    {
        // A tap on the open tab ends here, so the chosen item and its level stay.
        if (idx == nCategoryType && !isOverWrite)
            return;
        if (nCategoryType >= 0)
        {
            tabs[nCategoryType].isOn = false;
            panels[nCategoryType].isOn(false);
        }
        nCategoryType = idx;
        tabs[idx].isOn = true;
        panels[idx].isOn(true);
        // Must follow the change of nCategoryType, since the position of the detail area depends
        // on the new category. It also clears the mark on the slot chosen in the panel just left.
        _InitDetail();
        // A finished panel keeps its rows; an unfinished one is told to go on building.
        if (!panels[idx].Add)
            panels[idx].SetGuide(GuideItemsOf(eCategoryType), _SelectGuideItem);
    }

    void _InitDetail()
    {
        bool isEquipment = eCategoryType is EGuideCategory.Weapon or EGuideCategory.Gear or EGuideCategory.Accessory;
        float x = isEquipment ? EQUIPMENT_DETAIL_POS_X : OTHER_DETAIL_POS_X;
        rtDetail.AnchoredPosition = new Vector2(x, rtDetail.AnchoredPosition.Y);
        objDetailInfo.SetActive(false);
        objEmpty.SetActive(true);
        (_upgLevel, _selItemType) = (1, EItemType.None);
        _listUpgEff = [];
        _SelectSlot?.SetSelect(false);
        _SelectSlot = null;
    }

    void _SelectGuideItem(UISlot slot)
    {
        _SelectSlot?.SetSelect(false);
        slot.SetSelect(true);
        _SelectSlot = slot;
        short id = (short)slot.UID();
        switch (eCategoryType)
        {
            case EGuideCategory.Broach:
                _SetDetailBroach(id);
                break;
            case EGuideCategory.SoulStone:
                _SetDetailSoulStone(id);
                break;
            default:
                _SetDetailEquipment(id);
                break;
        }
        objEmpty.SetActive(false);
        objDetailInfo.SetActive(true);
        // Comes last because the detail methods above reset the level to 1 and store the effects
        // that it draws.
        _SetUpgStat();
    }

    void _SetDetailEquipment(short id)
    {
        if (DictEquip.Get(id) is { } row)
            ShowDetail(EItemType.Equip, row.iconName, row.equipName, row.grade, row.plusStep, row.equipEffs);
    }

    /// <summary>A broach shows the fixed options of its grade.</summary>
    void _SetDetailBroach(short id)
    {
        if (DictBroach.Get(id) is not { } row)
            return;
        // GetOptionCnt hands both counts back by reference, and only the fixed one is used: with a
        // count of 2, the first two entries of effs are shown.
        byte fixedCount = 0;
        byte randomCount = 0;
        DictBroach.GetOptionCnt(row.grade, ref fixedCount, ref randomCount);
        ShowDetail(EItemType.Broach, row.iconName, row.name, row.grade, row.plusStep, [.. row.effs.Take(fixedCount)]);
    }

    void _SetDetailSoulStone(short id)
    {
        if (DictSoulStone.Get(id) is { } row)
            ShowDetail(EItemType.SoulStone, row.iconName, row.name, row.grade, row.plusStep, row.equipEffs);
    }

    /// <summary>
    /// Fills the fixed part of the detail area at level 1 and stores what _SetUpgStat needs. The
    /// effects are copied, so _listUpgEff is not the dictionary row's own list.
    /// </summary>
    void ShowDetail(EItemType kind, string icon, string name, byte grade, byte plusStep, List<VEquipEff> effects)
    {
        imgItem.Texture = ItemLook.Icon(icon);
        textItemName.Value = name;
        textItemName.Color = ItemLook.GradeColor(grade);
        textItemGrade.Value = CommonUI.GetGradePlusStepName(grade, plusStep);
        ShowLines(listStanStatElt, effects, EItemType.Equip, level: 1);
        (_upgLevel, _selItemType, _listUpgEff) = (1, kind, [.. effects]);
    }

    void _SetUpgStat()
    {
        ShowLines(listUpgStatElt, _listUpgEff, _selItemType, _upgLevel);
        // The text below is built from this value, so this one must be set first.
        textCalcUpgLevel.Value = $"{STR.Get("UI0041")} {_upgLevel}";
        textUpgLevel.Value = $"{textCalcUpgLevel.Value} {STR.Get("UI0362")}";
    }

    static void ShowLines(List<EquipStatElt> lines, List<VEquipEff> effects, EItemType kind, int level)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].SceneObject.SetActive(i < effects.Count);
            if (i < effects.Count)
                lines[i].SetSingleStat(kind, level, effects[i], 0);
        }
    }

    /// <summary>A category's tab.</summary>
    public sealed class GuideTab
    {
        public static readonly Color colorOn = new(193 / 255f, 249 / 255f, 1);
        public static readonly Color colorOff = new(57 / 255f, 153 / 255f, 165 / 255f);

        [Authored]
        public Text textName;

        [Authored]
        public SceneObject objSelected;

        public bool isOn
        {
            set
            {
                textName.Color = value ? colorOn : colorOff;
                objSelected.SetActive(value);
            }
        }
    }
}
