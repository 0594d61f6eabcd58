/*
 * Holds monsters by id, with ratios and multipliers for their stats and the ids of their skills.
 * Register files each row in dic, and Get returns null for an unknown id. The skills themselves
 * come from DictSkill only when they are first asked for.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A monster. Its stats are factors on those of its level.</summary>
public sealed class DictMonster(TableRow row) : Dict
{
    public const int MAX_SKILL = 3;

    static readonly OrderedDictionary<short, DictMonster> dic = Index<short, DictMonster>();

    public readonly short id = row.Int16("ID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly stringLoc title = row.Loc("Title");
    public readonly string resource = row.Text("Resource");
    public readonly float moveSpd = row.Float("MoveSpeed");
    public readonly float atkRatio = row.Float("AtkRatio");
    public readonly float hpRatio = row.Float("HPRatio");
    public readonly float cooltimeRatio = row.Float("CooltimeRatio");
    public readonly float abnormalRatio = row.Float("AbnormalRatio");
    public readonly bool isBoss = row.Bool("isBoss");
    public readonly float defadd = Multiplier(row.Float("Def"));
    public readonly float hpadd = Multiplier(row.Float("HP"));
    /// <summary>
    /// Numbered counts from 1 but the columns from 0, so this reads Skill0 to Skill2.
    /// </summary>
    public readonly short[] skillIds = [.. TableRow.Numbered(MAX_SKILL, n => row.Int16("Skill" + (n - 1)))];

    /// <summary>
    /// Looked up once and then kept, nulls included, so DictSkill must be loaded before the first
    /// read.
    /// </summary>
    public DictSkill?[] skills => field ??= Array.ConvertAll(skillIds, DictSkill.Get);

    public static DictMonster? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// A cell of 0 or less means no change: 1.5 stays 1.5, but 0 becomes 1.
    /// </summary>
    static float Multiplier(float cell) => cell > 0 ? cell : 1;

    internal override void Register() => dic.AddUnique(id, this);
}
