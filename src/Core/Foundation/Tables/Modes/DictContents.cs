/*
 * Lists the contents with their opening levels and translates between contents and server
 * switches. Level queries exclude the starting level and include the final one: going from 9 to 12
 * yields contents that need 10, 11 or 12. The menu and laboratory checks do not consult the table;
 * they compare the id with a range of enum values.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A menu or game mode, and the level that opens it.</summary>
public sealed class DictContents(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictContents> dic = Index<short, DictContents>();

    /// <summary>
    /// Read forwards by key and backwards by value, so each switch may appear only once or the
    /// backward search would stop at the first.
    /// </summary>
    static readonly Dictionary<EContentsType, EContentsOpenType> Switches = new()
    {
        [EContentsType.eSurvival] = EContentsOpenType.eConSurvival,
        [EContentsType.eRaid] = EContentsOpenType.eConRaid,
        [EContentsType.eWorldBoss] = EContentsOpenType.eConWorldBoss,
        [EContentsType.eGuild] = EContentsOpenType.eConGuild,
        [EContentsType.eGuildWar] = EContentsOpenType.eConGuildWar,
        [EContentsType.eConRift] = EContentsOpenType.eConRift,
    };

    public readonly short id = row.Int16("ID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly short requireLevel = row.Int16("RequireLevel");
    public readonly bool isOpen = row.Bool("Open");

    public static DictContents? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>The contents that open on the way from one level to a higher one.</summary>
    public static List<DictContents> GetListOpenContents(short fromLevel, short toLevel) =>
        [.. dic.Values.Where(content => content.requireLevel > fromLevel && content.requireLevel <= toLevel)];

    /// <summary>Whether a content is an entry of the main menu.</summary>
    public static bool GetCheckContentsType(short id) =>
        (EContentsType)id is >= EContentsType.eMyInfo and <= EContentsType.eSetting;

    /// <summary>
    /// Both ends are included, so the answer rests on the numeric order of EContentsType: a member
    /// numbered between the two counts as laboratory content.
    /// </summary>
    public static bool GetCheckLaboratoryContents(short id) =>
        (EContentsType)id is >= EContentsType.eEquipmentCompose and <= EContentsType.eSoulStoneDecompose;

    /// <summary>
    /// A content without a switch of its own gives eMax, which callers can take as "no switch".
    /// </summary>
    public static EContentsOpenType GetTransOpenTypeByType(EContentsType type) =>
        Switches.GetValueOrDefault(type, EContentsOpenType.eMax);

    /// <summary>
    /// A switch that is not in the map, such as a hero's, gives the enum's zero value, because the
    /// default pair has a default key.
    /// </summary>
    public static EContentsType GetTransTypeByOpenType(EContentsOpenType type) =>
        Switches.FirstOrDefault(pair => pair.Value == type).Key;

    internal override void Register() => dic.AddUnique(id, this);
}
