/*
 * Gives item types their names, icons, counted amounts and reward descriptions. Two tables drive
 * it: currencies for what is counted, and randomRewards for what is drawn by chance. GetItemName
 * keeps what MakeItemName builds in the itemNames cache, so InitChachedData has to empty that
 * cache when the language changes. Amount builds on GetItemName, and icons and descriptions are
 * looked up afresh on each call. Several choices depend on the numeric order of EItemType.
 */
using static Kestrano.EItemType;

namespace Tarnvale.Client.UI;

partial class CommonUI
{
    /// <summary>
    /// Serves both as the listed icon of many random rewards and as the answer for a type in
    /// neither table, such as EquipExp.
    /// </summary>
    const string FallbackIcon = "working";

    /// <summary>Follows a currency's key to name more than one of it.</summary>
    const string PluralSuffix = "_MANY";

    /// <summary>From this group id on, a random box holds the better grades.</summary>
    const int FirstHighGradeBox = 40;

    /// <summary>
    /// A key names one unit of the currency, and the same key with PluralSuffix may name several.
    /// UnitExp can have an empty key because MakeItemName names it before it looks here. A type
    /// added here gets its icon from this table even if randomRewards lists it too, since
    /// GetItemIcon asks here first.
    /// </summary>
    static readonly Dictionary<EItemType, (string Key, string Icon)> currencies = new()
    {
        [Gold] = ("TEXT_GOLD", "IconGold"),
        [UnitExp] = ("", "IconUnitExp"),
        [SnatcherCoin] = ("TEXT_SnatcherCoin", "SnatcherCoin"),
        [Transcend] = ("TEXT_Transcend", "IconTranscend"),
        [UpgStone] = ("TEXT_UpgStone", "IconEquipUpgrade"),
        [UpgProtect] = ("TEXT_UpgProtect", "IconProtectUpgrade"),
        [BroachConvPowder] = ("TEXT_ConvPowder", "IconConvPowder"),
        [SkillStone] = ("TEXT_SkillUpgStone", "IconSkillStone"),
        [PVPPoint] = ("TEXT_PVPPoint", "IconPvPPoint"),
        [PromoteStone_WP] = ("UI0147", "IconPromoteStone_WP"),
        [PromoteStone_AM] = ("UI0148", "IconPromoteStone_AM"),
        [PromoteStone_AC] = ("UI0149", "IconPromoteStone_AC"),
        [Sweep] = ("TEXT_TicketSweep", "IconTicketSweep"),
        [TicketNormal] = ("TEXT_TicketNormal", "IconTicketDungeon"),
        [TicketElite] = ("TEXT_TicketElite", "IconTicketElite"),
        [TicketWeekly] = ("TEXT_TicketWeekly", "IconTicketWeekly"),
        [TicketGold] = ("TEXT_TicketGold", "IconTicketGold"),
        [TicketPVPNormal] = ("TEXT_TicketPVPNormal", "IconTicketPVP"),
        [TicketPVPRank] = ("TEXT_TicketPVPRank", "IconTicketContest"),
        [TicketTower] = ("TEXT_TicketTower", "IconTicketRurivUdere"),
        [SteelCoin] = ("TEXT_SteelCoin", "IconSteelCoin"),
        [CubicFree] = ("TEXT_CubicFree", "IconCubicFree"),
        [CubicCash] = ("TEXT_CubicCash", "IconCubic"),
        [CubicBoth] = ("TEXT_CubicBoth", "IconCubicBoth"),
        [StoneOptionPowder] = ("TEXT_StoneOptionPowder", "IconStoneConvertor"),
        [TicketWorldBoss] = ("", "IconTicketWorldBoss"),
        [PartyPoint] = ("TEXT_PartyPoint", "IconPartyPoint"),
        [FriendPoint] = ("TEXT_FriendPoint", "IconFriendPoint"),
        [GuildPoint] = ("TEXT_GuildPoint", "IconGuildPoint"),
        [TicketRaidReward] = ("TEXT_TicketRaidReward", "IconTicketRaid"),
        [Skein] = ("TEXT_SKEIN", "IconSkein"),
    };

    /// <summary>The keys of what is drawn and of its description, and an icon in which "[G]" stands for the grade.</summary>
    static readonly Dictionary<EItemType, (string Kind, string Desc, string Icon)> randomRewards = new()
    {
        [RandomWeapon] = ("TEXT_EQUIP_WEAPON", "RANDOM_WEAPON", FallbackIcon),
        [RandomArmor] = ("TEXT_EQUIP_GEAR", "RANDOM_ARMOR", FallbackIcon),
        [RandomAccessory] = ("TEXT_EQUIP_ACCESSORY", "RANDOM_ACCESSORY", FallbackIcon),
        [GroupEquip] = ("TEXT_EQUIP_EQUIP", "GROUP_EQUIP", FallbackIcon),
        [GroupWeapon] = ("TEXT_EQUIP_WEAPON", "GROUP_WEAPON", FallbackIcon),
        [GroupArmor] = ("TEXT_EQUIP_GEAR", "GROUP_ARMOR", FallbackIcon),
        [GroupAccessory] = ("TEXT_EQUIP_ACCESSORY", "GROUP_ACCESSORY", FallbackIcon),
        [GroupStone] = ("UI0185", "GROUP_STONE", FallbackIcon),
        [GroupBroach] = ("UI0033", "GROUP_BROACH", FallbackIcon),
        [GradeFilterArmor] = ("TEXT_EQUIP_GEAR", "GRADE_FILTER_ARMOR", FallbackIcon),
        [GradeFilterAccessory] = ("TEXT_EQUIP_ACCESSORY", "GRADE_FILTER_ACCESSORY", FallbackIcon),
        [GradeFilterWeapon] = ("TEXT_EQUIP_WEAPON", "GRADE_FILTER_WEAPON", "IconRandom_Weapon_[G]"),
        [GradeFilterHead] = ("TEXT_EQUIP_HEAD", "GRADE_FILTER_HEAD", "IconRandom_Gear_[G]"),
        [GradeFilterShoulder] = ("TEXT_EQUIP_SHOULDER", "GRADE_FILTER_SHOULDER", "IconRandom_Gear_[G]"),
        [GradeFilterBody] = ("TEXT_EQUIP_BODY", "GRADE_FILTER_BODY", "IconRandom_Gear_[G]"),
        [GradeFilterShoes] = ("TEXT_EQUIP_SHOES", "GRADE_FILTER_SHOES", "IconRandom_Gear_[G]"),
        [GradeFilterEarring] = ("TEXT_EQUIP_EARRING", "GRADE_FILTER_EARRING", "IconRandom_Acc_[G]"),
        [GradeFilterNecklace] = ("TEXT_EQUIP_NECKLACE", "GRADE_FILTER_NECKLACE", "IconRandom_Acc_[G]"),
        [GradeFilterRing] = ("TEXT_EQUIP_RING", "GRADE_FILTER_RING", "IconRandom_Acc_[G]"),
        [GradeFilterStoneAtk] = ("UI0185", "GRADE_FILTER_STONE_ATK", "IconRandom_SoulStone_Atk_[G]"),
        [GradeFilterStoneDef] = ("UI0185", "GRADE_FILTER_STONE_DEF", "IconRandom_SoulStone_Def_[G]"),
        [GradeFilterBroachAtk] = ("UI0033", "GRADE_FILTER_BROACH_ATK", "IconRandom_Broach_Atk_[G]"),
        [GradeFilterBroachDef] = ("UI0033", "GRADE_FILTER_BROACH_DEF", "IconRandom_Broach_Def_[G]"),
        [GradeFilterBroachUpg] = ("UI0033", "GRADE_FILTER_BROACH_UPG", "IconRandom_Broach_Util_[G]"),
    };

    public static string GetItemName(byte byType) => GetItemName((EItemType)byType);

    /// <summary>
    /// The name is built on the first call for a type and then served from the cache, so it stays
    /// in the language of that first call until InitChachedData runs.
    /// </summary>
    public static string GetItemName(EItemType type) => Remembered(itemNames, type, MakeItemName);

    /// <summary>
    /// A count of a currency with its name in the form that agrees with the count: "1 Flawless Cubic", "19,900 Flawless
    /// Cubics". A name whose plural is the same has no row of its own for it.
    /// </summary>
    public static string Amount(EItemType kind, long count) =>
        STR.Get("TEXT_AMOUNT", $"{count:N0}", Languages.TakesSingular(count) ? GetItemName(kind) : PluralName(kind));

    /// <summary>
    /// For Gold this looks for "TEXT_GOLD_MANY" and uses it if the texts have such a row. Without
    /// that row, or for a type that is no currency, the ordinary name stands in, so a plural row is
    /// optional.
    /// </summary>
    static string PluralName(EItemType kind) =>
        currencies.TryGetValue(kind, out var currency) && STR.Has(currency.Key + PluralSuffix)
            ? STR.Get(currency.Key + PluralSuffix)
            : GetItemName(kind);

    public static string GetItemIcon(byte byType, byte byGrade = 0) => GetItemIcon((EItemType)byType, byGrade);

    /// <summary>
    /// A type missing from a table yields a default tuple whose icon is null, and that is what lets
    /// the search move on to the next source. GradeFilterWeapon with grade 3 gives
    /// "IconRandom_Weapon_Rare"; with the default grade 0 it ends in "Junk". An unknown grade
    /// replaces "[G]" with nothing. Icons without "[G]" ignore the grade.
    /// </summary>
    public static string GetItemIcon(EItemType type, byte byGrade = 0) =>
        currencies.GetValueOrDefault(type).Icon
        ?? randomRewards.GetValueOrDefault(type).Icon?.Replace("[G]", GradeText(byGrade))
        ?? FallbackIcon;

    /// <summary>
    /// The overload called here splits the kinds by their numeric order. Those below GroupEquip
    /// have a fixed description and ignore the id. From GroupEquip to GroupBroach the id is a
    /// group, worded by GetStrRandomBoxGrade. Above that it is a grade, narrowed to a byte and
    /// shown as a coloured grade name. Renumbering EItemType would therefore change which reading
    /// applies.
    /// </summary>
    public static string GetStrGroupFilterDesc(byte type, short id) => GetStrGroupFilterDesc((EItemType)type, id);

    /// <summary>Describes a random reward, whose id is its group or its grade.</summary>
    public static string GetStrGroupFilterDesc(EItemType type, short id) =>
        !randomRewards.TryGetValue(type, out var reward) ? ""
        : type < GroupEquip ? STR.Get(reward.Desc)
        : STR.Get(reward.Desc, type <= GroupBroach ? GetStrRandomBoxGrade(id) : GetGradeName((byte)id));

    /// <summary>
    /// Group 39 still gives "UI0527", and group 40 is the first to give "UI0528".
    /// </summary>
    public static string GetStrRandomBoxGrade(short id) => STR.Get(id < FirstHighGradeBox ? "UI0527" : "UI0528");

    /// <summary>
    /// The order of the arms matters: UnitExp is also in the currency table, but with an empty key,
    /// so it has to be caught first. The three kinds of experience are fixed words that do not
    /// follow the language. A random reward puts the translated kind into a common sentence, so
    /// RandomWeapon combines "TEXT_REWARD_RANDOM" with the text of "TEXT_EQUIP_WEAPON".
    /// </summary>
    static string MakeItemName(EItemType type) =>
        type switch
        {
            UnitExp => "EXP",
            EquipExp => "EQUIP EXP",
            BroachExp => "BROACH EXP",
            _ when randomRewards.TryGetValue(type, out var reward) => STR.Get(
                "TEXT_REWARD_RANDOM",
                STR.Get(reward.Kind)
            ),
            _ => STR.Get(currencies.GetValueOrDefault(type).Key),
        };
}
