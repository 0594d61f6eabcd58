namespace Tarnvale.Client.Items;

/// <summary>One tick box of the filters by which items are chosen automatically. Its state is a preference.</summary>
public sealed class AutoRegisterOption : Component
{
    public enum OptType
    {
        Laboratory,
        SellShop,
    }

    public enum OptKeyGroup
    {
        Grade,
        Mat,
        Category_Equipment,
        Category_Broach,
        Category_SoulStone,
        ETC,
        Max,
    }

    /// <summary>The names are part of the stored preferences, spelling included.</summary>
    public enum OptKey
    {
        None,
        Grade_Normal,
        Grade_Magic,
        Grade_Rare,
        Grade_Unique,
        Grade_Legend,
        Grade_Ultimate,
        Mat_Include,
        Mat_Ignore,
        Mat_Only,
        Category_Equipemnt_Weapon,
        Category_Equipemnt_Gear,
        Category_Equipemnt_Acc,
        Category_Broach_Atk,
        Category_Broach_Def,
        Category_Broach_Upg,
        Category_SoulStone_Atk,
        Category_SoulStone_Def,
        ETC_PlusStep,
        ETC_LevelUp,
        ETC_Upgrade,
        Max,
    }

    static readonly Color OffColor = new(0.13f, 0.33f, 0.36f);

    static readonly ILookup<OptKeyGroup, OptKey> keyGroups = Enum.GetValues<OptKey>().ToLookup(GetKeyGroup);

    [Authored]
    public OptKey key;

    [Authored]
    public Toggle tg;

    /// <summary>The box that is darkened when the option does not apply.</summary>
    [Authored]
    Graphic? box;

    OptType type;

    public string prefskey => PreferenceName(type, key);

    OptKeyGroup Group => GetKeyGroup(key);

    bool IsCategory => Group is >= OptKeyGroup.Category_Equipment and <= OptKeyGroup.Category_SoulStone;

    /// <summary>
    /// What an option that was never stored stands at: every category, and the plain grade and the materials when
    /// nothing of their group is ticked. The selections read it too, so they work before the options were ever shown.
    /// </summary>
    static bool StartsTicked(OptType type, OptKey key) =>
        key switch
        {
            OptKey.Grade_Normal => !keyGroups[OptKeyGroup.Grade].Any(grade => Stored(type, grade)),
            OptKey.Mat_Include => !keyGroups[OptKeyGroup.Mat].Any(mat => Stored(OptType.Laboratory, mat)),
            _ => GetKeyGroup(key) is >= OptKeyGroup.Category_Equipment and <= OptKeyGroup.Category_SoulStone,
        };

    public static OptKeyGroup GetKeyGroup(OptKey key) =>
        key switch
        {
            <= OptKey.None or >= OptKey.Max => OptKeyGroup.Max,
            <= OptKey.Grade_Ultimate => OptKeyGroup.Grade,
            <= OptKey.Mat_Only => OptKeyGroup.Mat,
            <= OptKey.Category_Equipemnt_Acc => OptKeyGroup.Category_Equipment,
            <= OptKey.Category_Broach_Upg => OptKeyGroup.Category_Broach,
            <= OptKey.Category_SoulStone_Def => OptKeyGroup.Category_SoulStone,
            _ => OptKeyGroup.ETC,
        };

    /// <summary>
    /// An option that was never stored reads as it would first stand only while its group has never been stored:
    /// once the player has set any option of a group, the ones missing from it are not ticked.
    /// </summary>
    public static bool CheckKey(OptType type, OptKey key) =>
        Preferences.Has(PreferenceName(type, key))
            ? Stored(type, key)
            : !IsGroupStored(type, GetKeyGroup(key)) && StartsTicked(type, key);

    static bool Stored(OptType type, OptKey key) => Preferences.GetInt(PreferenceName(type, key)) == 1;

    static bool IsGroupStored(OptType type, OptKeyGroup group) =>
        keyGroups[group].Any(key => Preferences.Has(PreferenceName(type, key)));

    /// <summary>Bit n stands for the key whose value is n.</summary>
    public static int GetFlag(OptType type, OptKeyGroup keyGroup) =>
        keyGroups[keyGroup].Where(key => CheckKey(type, key)).Sum(key => 1 << (int)key);

    public static int GetGradeFlag(OptType type) => GetFlag(type, OptKeyGroup.Grade);

    public static int GetCategoryEquipmentFlag(OptType type) => GetFlag(type, OptKeyGroup.Category_Equipment);

    public static int GetCategoryBroachFlag(OptType type) => GetFlag(type, OptKeyGroup.Category_Broach);

    public static int GetCategorySoulStoneFlag(OptType type) => GetFlag(type, OptKeyGroup.Category_SoulStone);

    public static int GetETCFlag(OptType type) => GetFlag(type, OptKeyGroup.ETC);

    public static int GetMatFlag() => GetFlag(OptType.Laboratory, OptKeyGroup.Mat);

    public static int GetTypeFlag(OptType type) =>
        GetGradeFlag(type)
        | GetCategoryEquipmentFlag(type)
        | GetCategoryBroachFlag(type)
        | GetCategorySoulStoneFlag(type)
        | GetETCFlag(type);

    /// <summary>By <see cref="EEquipGrade"/>. Junk is always chosen, and the highest grade never.</summary>
    public static bool[] GetCheckGrades(OptType type) => [true, .. Ticks(type, OptKeyGroup.Grade), false];

    /// <summary>The sell shop's ticks for a kind of item, by category.</summary>
    public static bool[] GetCheckCategories(EItemType type) =>
        type switch
        {
            EItemType.Equip => [false, .. Ticks(OptType.SellShop, OptKeyGroup.Category_Equipment)],
            EItemType.Broach => [false, .. Ticks(OptType.SellShop, OptKeyGroup.Category_Broach)],
            EItemType.SoulStone => [false, .. Ticks(OptType.SellShop, OptKeyGroup.Category_SoulStone)],
            _ => [],
        };

    public void SetType(OptType type)
    {
        this.type = type;
        if (!Preferences.Has(prefskey) && StartsTicked(type, key))
            Preferences.SetInt(prefskey, 1);
        tg.IsOn = CheckKey(type, key);
    }

    /// <summary>Stores the tick. The last grade, or the last category of a kind, cannot be unticked.</summary>
    public void OnChanged()
    {
        if (tg.IsOn == CheckKey(type, key))
            return;
        Preferences.SetInt(prefskey, tg.IsOn ? 1 : 0);
        if (!(IsCategory || Group == OptKeyGroup.Grade) || GetFlag(type, Group) != 0)
            return;
        Preferences.SetInt(prefskey, 1);
        tg.SetSilently(true);
        SystemMsg.Add(STR.Get("UI1039"));
    }

    public void SetOff()
    {
        tg.Interactable = false;
        box?.Color = OffColor with { A = box.Alpha };
    }

    static string PreferenceName(OptType type, OptKey key) => $"{type}_{key}";

    static IEnumerable<bool> Ticks(OptType type, OptKeyGroup group) =>
        keyGroups[group].Select(key => CheckKey(type, key));
}
