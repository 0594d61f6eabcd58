namespace Tarnvale.Client.Items;

/// <summary>One line of a stat list: a name, one value or the value now and next, and an arrow for a comparison.</summary>
public sealed class EquipStatElt : Component
{
    [Authored]
    public SceneObject? objArrowUp;

    [Authored]
    public SceneObject? objArrowDown;

    [Authored]
    public List<Text> listText = [];

    /// <summary>The colour of a value after an operation that raises it; one that stays keeps the colour of the value now.</summary>
    [Authored]
    public Color colorRise = Color.Green;

    /// <summary>The colour of a value after an operation that lowers it.</summary>
    [Authored]
    public Color colorFall = Color.Red;

    /// <summary>Fills the texts in order, and empties those that are left over.</summary>
    public void SetText(List<string> list)
    {
        for (int i = 0; i < listText.Count; i++)
            listText[i].Value = i < list.Count ? list[i] : "";
    }

    public void SetSingleStat(EItemType eType, int lv, VEquipEff eff, byte upg)
    {
        ShowArrow(0);
        if (StatOrDrop(eff) is { } stat)
            SetText([stat.name, Format(stat, ValueAt(eType, lv, upg, eff))]);
    }

    /// <param name="isBase">Previews both items at level 1.</param>
    /// <param name="isAddVal">Compares two items with an arrow, rather than showing one before and after.</param>
    public void SetCompareStat(
        EItemType eType,
        VItemUIDInfo curInfo,
        VEquipEff? curEff,
        byte curGrade,
        VItemUIDInfo diffInfo,
        VEquipEff? diffEff,
        byte diffGrade,
        bool isBase,
        bool isAddVal
    )
    {
        ShowArrow(0);
        bool atLevelOne = isBase && !isAddVal;
        float? cur = ValueOn(eType, curInfo, curGrade, curEff, atLevelOne);
        float? diff = ValueOn(eType, diffInfo, diffGrade, diffEff, atLevelOne);
        if (!isAddVal)
            _CompareNextStat(diffEff ?? curEff, cur, diff);
        else if (curEff is not null)
            _CompareAddStat(curEff, cur ?? 0, diffEff, diff ?? 0);
    }

    public void SetRandomOption(EItemType itemType, short id, EEquipGrade grade, bool ranColor)
    {
        ShowArrow(0);
        if (DictEquipOption.Get(id) is { } option)
            ShowOption(option, OptionValue(itemType, option, grade), ranColor);
        else
            Log.Error("Random Option Data Null");
    }

    public void SetCompareRandomOption(
        EItemType type,
        short curID,
        EEquipGrade curGrade,
        short diffID,
        EEquipGrade diffGrade,
        bool ranColor
    )
    {
        var option = DictEquipOption.Get(curID);
        float value = OptionValue(type, option, curGrade);
        ShowOption(option, value, ranColor);
        ShowArrow(curID != diffID ? 1 : value.CompareTo(OptionValue(type, DictEquipOption.Get(diffID), diffGrade)));
    }

    /// <summary>Shows a stat whose value is known, by its id in the effect table.</summary>
    public void SetPlainStat(short effID, float value)
    {
        ShowArrow(0);
        if (StatOrDrop(effID) is { } stat)
            SetText([stat.name, Format(stat, value)]);
    }

    static string Format(DictEffectTable stat, float? value) =>
        value is null ? "" : CommonUI.GetStrEffectValue(stat.isDecimal, value.Value);

    static float? ValueAt(EItemType kind, int level, byte upgrade, VEquipEff eff) =>
        kind switch
        {
            EItemType.Equip => DictEquip.CalcEffValByLv(level, upgrade, eff),
            EItemType.Broach => DictBroach.CalcEffValByLv(eff, level),
            EItemType.SoulStone => DictSoulStone.CalcEffValByLv(eff, level),
            _ => null,
        };

    static float? ValueOn(EItemType kind, VItemUIDInfo item, byte grade, VEquipEff? eff, bool atLevelOne)
    {
        if (eff is null)
            return null;
        int level = atLevelOne ? 1 : ItemLevel.Of(item, grade).Level;
        return ValueAt(kind, level, (item as VEquipInfo)?.m_byUpgStep ?? 0, eff) ?? 0;
    }

    static float OptionValue(EItemType kind, DictEquipOption? option, EEquipGrade grade) =>
        kind switch
        {
            EItemType.Equip => option?.GetEquipVal(grade),
            EItemType.Broach => option?.GetBroachVal(grade),
            EItemType.SoulStone => option?.GetStoneVal(grade),
            _ => null,
        } ?? 0;

    void _CompareAddStat(VEquipEff curEff, float cur, VEquipEff? diffEff, float diff)
    {
        if (StatOrDrop(curEff) is not { } stat)
            return;
        SetText([stat.name, Format(stat, cur)]);
        ShowArrow(curEff.effID != diffEff?.effID ? 1 : cur.CompareTo(diff));
    }

    void _CompareNextStat(VEquipEff? named, float? cur, float? next)
    {
        if (StatOrDrop(named) is not { } stat)
            return;
        var (now, after) = (Format(stat, cur), Format(stat, next));
        SetText([stat.name, now, after]);
        listText[^1].Color = ColorAfter(now == after ? 0 : Nullable.Compare(next, cur));
    }

    /// <summary>A value that reads the same before and after is no change, whatever the decimals that it hides.</summary>
    Color ColorAfter(int change) =>
        change switch
        {
            > 0 => colorRise,
            < 0 => colorFall,
            _ => listText[^2].Color,
        };

    void ShowOption(DictEquipOption? option, float value, bool inSky)
    {
        List<string> texts = option?.eff is { } stat ? [stat.name, Format(stat, value)] : [];
        SetText(inSky ? texts.ConvertAll(STR.SKY) : texts);
    }

    /// <summary>Up for a positive comparison, down for a negative one.</summary>
    void ShowArrow(int comparison)
    {
        objArrowUp?.SetActive(comparison > 0);
        objArrowDown?.SetActive(comparison < 0);
    }

    DictEffectTable? StatOrDrop(VEquipEff? eff) => StatOrDrop(eff?.effID ?? 0);

    DictEffectTable? StatOrDrop(short effID)
    {
        if (DictEffectTable.Get(effID) is { } stat)
            return stat;
        Log.Error("Equip Opt Error");
        DestroyNow(SceneObject);
        return null;
    }
}
