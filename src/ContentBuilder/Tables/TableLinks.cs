/*
 * Lists as data which table cells must match something, for TableCheck to walk. The patterns are
 * regular expressions matched against the whole name, so "Equip" leaves EquipSet alone and ".*"
 * takes every table. Rows ties id columns to a Key. Items pairs a type column with an id column,
 * and KeyOf turns the type found there into the Key to search. Strings names the columns to look
 * up among the string keys. Row links apply independently, so a cell that matches two of them must
 * satisfy both.
 */
using Kestrano;

namespace Tarnvale.ContentBuilder;

/// <summary>Which cells of the tables name something else. Tables and columns on the left are patterns.</summary>
static class TableLinks
{
    /// <summary>
    /// Equality by value matters here: KeyOf makes a new Key on each call for types such as Equip,
    /// yet TableCheck still finds the ids it cached for that table and column. Table and Column are
    /// themselves used as patterns.
    /// </summary>
    public sealed record Key(string Table, string Column = "ID");

    /// <summary>
    /// These fields must stay above Rows: static fields are initialised in the order of the text,
    /// so Rows would otherwise capture null targets.
    /// </summary>
    static readonly Key Hero = new("Unit");
    static readonly Key Monster = new("Monster");
    static readonly Key Npc = new("NPC");
    static readonly Key Dungeon = new("Dungeon");
    static readonly Key Buff = new("MagicEffect");
    static readonly Key Mission = new("MissionStory");
    /// <summary>
    /// Serves both the CostumeGroup link and costume items. ClothesGrid writes these ids as hero id
    /// × 100 + number, so piece 5 of hero 2 is 205.
    /// </summary>
    static readonly Key Costume = new("Costume");
    static readonly Key Consumable = new("ConsumeItem");
    /// <summary>
    /// Effects are matched by stat number, not by row id: an EffID1 of 7 in Equip needs an
    /// EffectTable row with 7 in StatTy.
    /// </summary>
    static readonly Key Stat = new("EffectTable", "StatTy");
    /// <summary>
    /// A BossLevel of 30 needs a UnitLevel row with 30 in Level.
    /// </summary>
    static readonly Key Level = new("UnitLevel", "Level");
    static readonly Key Box = new("RandomBox", "RandomBoxID");

    /// <summary>Ids of rows. An id of 0 or -1 names none.</summary>
    public static readonly (string Tables, string Columns, Key Target)[] Rows =
    [
        (".*", "UnitID|RewardUnitID|PVPUnitID", Hero),
        (".*", "NPCID|StartNpcID|FinishNpcID", Npc),
        (".*", "DunID|DungeonID", Dungeon),
        (".*", @"Mob[ABC]|Guard|Boss|BossID|EnemyID\d", Monster),
        (".*", "DungeonLevel|EnemyLevel|BossLevel", Level),
        (".*", "MagEffID|MagicEffectID|ExtraBuffID|World Boss Crazy BuffID", Buff),
        (".*", "FieldID|LinkFieldID", new("Field", "FieldID")),
        (".*", "Enviroment|Map", new("Field", "Resource")),
        (".*", ".*RandomBox( ?ID)?|Survival Reward Box Id", Box),
        ("Static", "UnLimitedPromoteMaterialID", Consumable),
        ("Skill|MonSkill|GuildSkill", @"EffID\d?", Buff),
        ("Equip|Broach|SoulStone|EquipOption|EquipSet|MagicEffect", @"(EffID|SetOption|EffType)\d?", Stat),
        ("Unit", @"(Skill|Passive)\d|DireSurge", new("Skill")),
        ("Monster", @"Skill\d", new("MonSkill")),
        ("Dungeon", "PrevID", Dungeon),
        ("Dungeon", "RewardLevel", new("DungeonDrop", "DropLevel")),
        ("Dungeon", "Episode", new("FieldGate", "GateID")),
        ("MissionStory", "PrevID|Next|AutoNext", Mission),
        ("Scenario.*|Tutorial.*", "MissionID|Mission", Mission),
        ("Costume", "Emotion[AB]", new("CostumeEmotion")),
        ("CostumeGroup", "CostumeID", Costume),
        ("PeriodItem", @"RanOpt\d", new("EquipOption", "EquipOptID")),
        ("Charge", "PayReward", new("RepeatReward")),
    ];

    /// <summary>Items: the column of the type, and that of the id, which ends in the same number.</summary>
    public static readonly (string Tables, string Type, string Id)[] Items =
    [
        (".*", "RewardType", "RewardID"),
        ("Dungeon", "RewardID", "RewardVal"),
        ("Dungeon", "GradeBonusID", "GradeBonusVal"),
        ("Dungeon", "VoidBonusItemType", "VoidBonusItemId"),
        ("MissionStory|RandomBox|GuildDonate", "Type", "ID"),
        ("SkillLevel", "NeedType", "NeedID"),
        ("PeriodItem", "ItemType", "ItemID"),
        ("Shop", "ProductType", "ProductID"),
        ("RurivUdere", "BaseRewardType", "BaseRewardID"),
    ];

    /// <summary>The columns that hold a string key. A gate's title is plain text.</summary>
    public static readonly (string Tables, string Columns)[] Strings =
    [
        (".*", "(Full|Weapon|InfoStat|Episode|Dungeon|Category|Section|Set|Group)?Name|(Step)?Desc|(Inc|Dec)Word"),
        (".*", "BattleStyle|Scenario|(Accept|Reward)?Talk|Speak"),
        ("(?!FieldGate).*", "Title"),
    ];

    /// <summary>Where the id of an item of a type stands; null for the types that have no id.</summary>
    public static Key? KeyOf(EItemType type) =>
        type switch
        {
            EItemType.Equip => new("Equip", "EquipID"),
            EItemType.Costume => Costume,
            EItemType.Broach => new("Broach", "BroachID"),
            EItemType.ConsumeItem => Consumable,
            EItemType.SoulStone => new("SoulStone", "SoulStoneID"),
            EItemType.RandomBox => Box,
            EItemType.PackageCharge => new("Charge", "ChargeID"),
            EItemType.PeriodItem => new("PeriodItem"),
            >= EItemType.RandomWeapon and <= EItemType.GroupBroach => new("GroupFilter", "FilterLevel"),
            >= EItemType.GradeFilterArmor and <= EItemType.GradeFilterBroachUpg => new("EquipGrade", "Grade"),
            EItemType.GroupCostume => new("CostumeGroup"),
            _ => null,
        };
}
