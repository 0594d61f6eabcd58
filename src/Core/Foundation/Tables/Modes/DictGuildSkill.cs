namespace Tarnvale.Core.Foundation;

/// <summary>A guild skill: a lasting buff for every member.</summary>
public sealed class DictGuildSkill(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictGuildSkill> dic = Index<short, DictGuildSkill>();

    /// <summary>Skills that the laboratory does not offer, so that no guild learns or selects them.</summary>
    static readonly short[] unoffered = [11, 12];

    public readonly short id = row.Int16("ID");
    public readonly byte labLevel = row.Byte("LabLevelReq");
    public readonly stringLoc name = row.Loc("Name");
    public readonly short effId = row.Int16("EffID");
    public readonly byte maxLevel = row.Byte("MaxLevel");
    public readonly string iconName = row.Text("Icon");

    public static DictGuildSkill? Get(short id) => dic.GetValueOrDefault(id);

    public static List<DictGuildSkill> GetAllList() => [.. dic.Values.OrderBy(skill => skill.id)];

    /// <summary>Whether the laboratory offers the skill.</summary>
    public bool isOffered => Array.IndexOf(unoffered, id) < 0;

    internal override void Register() => dic.AddUnique(id, this);
}
