/*
 * Holds the skills of heroes and monsters in one index, so that a DictUnit or a DictMonster can
 * resolve its skill ids through the same Get. The isHeroSkill flag tells the constructor which
 * columns exist. Register files the row by id, and an unknown id gives null.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A skill of a hero or of a monster. Ids are unique across both.</summary>
public sealed class DictSkill(TableRow row, bool isHeroSkill) : Dict
{
    /// <summary>How a skill takes effect.</summary>
    public enum ESkillType
    {
        Active = 1,
        Buff = 2,
        Passive = 3,
    }

    static readonly OrderedDictionary<short, DictSkill> dic = Index<short, DictSkill>();

    public readonly short id = row.Int16("ID");
    public readonly byte _type = row.Byte("Type");
    public readonly int resource = row.Int32("Resource");
    public readonly float power = row.Float("Power");
    public readonly float cool = row.Float("Cool");
    public readonly short effID1 = row.Int16("EffID1");
    public readonly short effID2 = row.Int16("EffID2");

    // Monster skills have none of these columns.
    public readonly short unitId = isHeroSkill ? row.Int16("UnitID") : (short)0;
    /// <summary>
    /// Skipping the read matters, since asking for a missing text or integer column logs an error
    /// and a missing float column throws.
    /// </summary>
    public readonly stringLoc name = isHeroSkill ? row.Loc("Name") : default;
    public readonly stringLoc desc = isHeroSkill ? row.Loc("Desc") : default;
    public readonly short acquireLv = isHeroSkill ? row.Int16("AcquireLv") : (short)0;
    public readonly float startVal = isHeroSkill ? row.Float("StartVal") : 0;
    public readonly float lvIncVal = isHeroSkill ? row.Float("LvIncVal") : 0;
    public readonly string icon = isHeroSkill ? row.Text("Icon") : "";
    public readonly bool onlyCombo = isHeroSkill && row.Bool("OnlyCombo");
    public readonly bool charge = isHeroSkill && row.Bool("Charge");
    public readonly float requiredSg = isHeroSkill ? row.Float("NeedSG") : 0;

    /// <summary>
    /// A plain cast: a byte outside the enum passes through unchanged and matches none of its
    /// names.
    /// </summary>
    public ESkillType type => (ESkillType)_type;
    public bool isBuff => type == ESkillType.Buff;

    public static DictSkill? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Hands out the index itself, so changes to it reach every lookup; GetListAll makes a new list
    /// instead.
    /// </summary>
    public static OrderedDictionary<short, DictSkill> AllGet() => dic;

    public static List<DictSkill> GetListAll() => [.. dic.Values];

    /// <summary>
    /// Level 1 gives the start value alone. With startVal 100 and lvIncVal 5, level 3 gives 100 + 2
    /// * 5 = 110.
    /// </summary>
    public float GetSkillAtk(short lv) => startVal + (lv - 1) * lvIncVal;

    internal override void Register() => dic.AddUnique(id, this);
}
