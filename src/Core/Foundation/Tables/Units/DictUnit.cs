/*
 * Holds the heroes by id, with their base stats and skill ids. Register files each row in dic,
 * from which Get, GetList and MAX_UNIT_CNT read. Other tables build on it: RemoteTalkGroup makes a
 * list of lines for each hero in GetList, so heroes must be registered before radio talks.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A playable hero.</summary>
public sealed class DictUnit(TableRow row) : Dict
{
    public const int MAX_SKILL = 6;
    const int PassiveCount = 8;

    static readonly OrderedDictionary<short, DictUnit> dic = Index<short, DictUnit>();

    /// <summary>
    /// Follows the rows registered so far; DictRemoteTalk takes 0 as a sign that this table is not
    /// loaded.
    /// </summary>
    public static int MAX_UNIT_CNT => dic.Count;

    public readonly short id = row.Int16("ID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly stringLoc fullName = row.Loc("FullName");
    public readonly string engName = row.Text("EngName");
    public readonly string resource = row.Text("Resource");
    public readonly string defaultWPResource = row.Text("DefaultWPResource");
    public readonly float atk = row.Float("Attack");
    public readonly float hp = row.Float("HP");
    public readonly float moveSpd = row.Float("MoveSpeed");
    public readonly short direSurgeId = row.Int16("DireSurge");
    public readonly byte difficulty = row.Byte("Difficulty");
    public readonly stringLoc battleStyle = row.Loc("BattleStyle");
    public readonly stringLoc scenario = row.Loc("Scenario");
    public readonly stringLoc weaponName = row.Loc("WeaponName");
    /// <summary>
    /// Reads Skill0 to Skill5, whereas the passives below are numbered from 1 and read Passive1 to
    /// Passive8.
    /// </summary>
    public readonly short[] skillIds = [.. TableRow.Numbered(MAX_SKILL, n => row.Int16("Skill" + (n - 1)))];
    public readonly short[] passiveIds = [.. TableRow.Numbered(PassiveCount, n => row.Int16("Passive" + n))];

    /// <summary>
    /// The first read fixes the array, nulls for unknown ids included, so it must wait until
    /// DictSkill is loaded. The same holds for passiveSkills, but direSurge is looked up anew each
    /// time.
    /// </summary>
    public DictSkill?[] skills => field ??= Array.ConvertAll(skillIds, DictSkill.Get);
    public DictSkill?[] passiveSkills => field ??= Array.ConvertAll(passiveIds, DictSkill.Get);
    public DictSkill? direSurge => DictSkill.Get(direSurgeId);

    /// <summary>The resource name after its first underscore: "A" for "PC_A".</summary>
    public string alphabetCode => resource[(resource.IndexOf('_') + 1)..];

    public static DictUnit? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// A new list each time, so callers may sort or trim it without touching the index.
    /// </summary>
    public static List<DictUnit> GetList() => [.. dic.Values];

    internal override void Register() => dic.AddUnique(id, this);
}
