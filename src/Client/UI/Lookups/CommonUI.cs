/*
 * Looks up names by numeric value and holds the helpers and caches that the whole class shares. At
 * reads a table without failing on a bad index, TextAt passes the key it finds to STR.Get, and
 * Remembered builds a text once per key and keeps it. The tables hold text keys rather than words,
 * so only the two caches depend on the language, and InitChachedData must empty them when it
 * changes.
 */
namespace Tarnvale.Client.UI;

/// <summary>
/// Turns ids and enumeration values into what pages show: names, icons, colours and formatted values. A value without
/// an entry gives an empty text.
/// </summary>
public static partial class CommonUI
{
    public const int LIMIT_MULTI_SELECT_BROACH = 20;
    public static readonly Color GOLD_COLOR = new(0.9254f, 0.8901f, 0.498f);

    /// <summary>
    /// Filled by GetGradeName. The empty name of an unknown grade is remembered as well.
    /// </summary>
    static readonly Dictionary<byte, string> gradeNames = [];
    static readonly Dictionary<EItemType, string> itemNames = [];

    /// <summary>
    /// The position is the numeric value of EEquipPartType; 0 stands for no part and has no key.
    /// </summary>
    static readonly string[] equipPartNames =
    [
        "",
        "TEXT_EQUIP_WEAPON",
        "TEXT_EQUIP_HEAD",
        "TEXT_EQUIP_SHOULDER",
        "TEXT_EQUIP_BODY",
        "TEXT_EQUIP_SHOES",
        "TEXT_EQUIP_EARRING",
        "TEXT_EQUIP_NECKLACE",
        "TEXT_EQUIP_RING",
    ];
    /// <summary>
    /// Unlike the broach and soul stone tables below, this one has a real entry at 0, so its
    /// categories count from 0.
    /// </summary>
    static readonly string[] equipmentCategoryNames = ["UI0269", "UI0182", "UI0183", "UI0184"];
    static readonly string[] broachCategoryNames = ["", "UI0034", "UI0035", "UI0036"];
    static readonly string[] soulStoneCategoryNames = ["", "UI0034", "UI0035"];
    static readonly string[] socialTypeNames = ["TEXT_GOOGLEPLAY", "TEXT_FACEBOOK", "TEXT_APPLE", "TEXT_QUEST"];
    /// <summary>
    /// These are the words themselves, not text keys: EnglishDay reads them with At instead of
    /// TextAt, so they stay English in every language.
    /// </summary>
    static readonly string[] englishDays =
    [
        "",
        "MONDAY",
        "TUESDAY",
        "WEDNESDAY",
        "THURSDAY",
        "FRIDAY",
        "SATURDAY",
        "SUNDAY",
    ];

    /// <summary>The last entry serves every unknown channel.</summary>
    static readonly (string Bracketed, string Plain)[] chatTypeNames =
    [
        ("UI0424", "UI0417"),
        ("UI0425", "UI0418"),
        ("UI0426", "UI0419"),
        ("UI0427", "UI0420"),
        ("UI0428", "UI0421"),
        ("UI0429", "UI0422"),
        ("UI0430", "UI0423"),
    ];

    /// <summary>
    /// Entry 0 is also the answer for every tier past the end, so it has to stay the blank one.
    /// </summary>
    static readonly (string Key, string Icon)[] pvpTierUIs =
    [
        ("", ""),
        ("UI0082", "IconPVPBronze"),
        ("UI0083", "IconPVPSilver"),
        ("UI0084", "IconPVPGold"),
        ("UI0085", "IconPVPPlatinum"),
        ("UI0086", "IconPVPDiamond"),
        ("UI0087", "IconPVPMaster"),
        ("UI0088", "IconPVPChanlleng"),
        ("UI0089", "IconPVPChampion"),
    ];

    /// <summary>Forgets the texts that were put together in the language before a restart.</summary>
    public static void InitChachedData()
    {
        // Without this, grade and item names already asked for would stay in the previous
        // language.
        gradeNames.Clear();
        itemNames.Clear();
    }

    public static string GetEquipPartName(EEquipPartType part) => TextAt(equipPartNames, (int)part);

    public static string GetEquipPartName(byte part) => TextAt(equipPartNames, part);

    public static string GetStrEquipmentCategory(PageUpgrade.EEquipmentCategoryType category) =>
        TextAt(equipmentCategoryNames, (int)category);

    public static string GetStrEquipmentCategory(byte category) => TextAt(equipmentCategoryNames, category);

    public static string GetStrBroachCategory(EBroachCategory category) => TextAt(broachCategoryNames, (int)category);

    public static string GetStrBroachCategory(byte category) => TextAt(broachCategoryNames, category);

    public static string GetStrSoulStoneCategory(ESoulStoneCategory category) =>
        TextAt(soulStoneCategoryNames, (int)category);

    public static string GetStrSoulStoneCategory(byte category) => TextAt(soulStoneCategoryNames, category);

    public static string GetPVPTierUI(ETierType tier, bool tierName) => GetPVPTierUI((byte)tier, tierName);

    /// <summary>The tier's name, or else the name of its icon.</summary>
    public static string GetPVPTierUI(byte byTier, bool tierName)
    {
        // With nine entries, tier 1 gives bronze, tier 8 champion, and 9 or more falls back to
        // entry 0.
        var (key, icon) = pvpTierUIs[byTier < pvpTierUIs.Length ? byTier : 0];
        return tierName ? STR.Get(key) : icon;
    }

    /// <param name="day">From 1 for Monday.</param>
    public static string EnglishDay(byte day) => At(englishDays, day);

    public static string GetStrChatType(EChatType type, bool isBracket) => GetStrChatType((byte)type, isBracket);

    public static string GetStrChatType(byte byType, bool isBracket)
    {
        // The index is capped at 6, the last entry, so a channel of 200 gives "UI0430" in brackets
        // or "UI0423" plain.
        var (bracketed, plain) = chatTypeNames[Math.Min(byType, chatTypeNames.Length - 1)];
        return STR.Get(isBracket ? bracketed : plain);
    }

    public static string GetSocialTypeStr(byte type) => GetSocialTypeStr((SocialType)type);

    public static string GetSocialTypeStr(SocialType type)
    {
        Log.Info("GetSocialTypeStr: " + type);
        return TextAt(socialTypeNames, (int)type);
    }

    /// <summary>
    /// ElementAtOrDefault gives null for an index below zero or past the end, which becomes an
    /// empty text here, so callers may pass unchecked values.
    /// </summary>
    static string At(string[] table, int index) => table.ElementAtOrDefault(index) ?? "";

    static string TextAt(string[] keys, int index) => STR.Get(At(keys, index));

    /// <summary>
    /// The assignment is itself the result, so a new text is stored and returned in one step. The
    /// make function runs again for a key only after the cache has been cleared.
    /// </summary>
    static string Remembered<TKey>(Dictionary<TKey, string> cache, TKey key, Func<TKey, string> make)
        where TKey : notnull => cache.TryGetValue(key, out string? text) ? text : cache[key] = make(key);
}
