/*
 * Joins the rows that share an ID into one group: the first such row's object becomes the group,
 * and each hero's costumes stand in it in table order.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A group of costumes, for each hero. Each row adds one costume.</summary>
public sealed class DictCostumeGroup(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictCostumeGroup> dic = Index<short, DictCostumeGroup>();

    public readonly short m_sID = row.Int16("ID");
    public readonly OrderedDictionary<short, List<short>> m_dicCostumes = [];
    readonly short unitID = row.Int16("UnitID");
    readonly short costumeID = row.Int16("CostumeID");

    public static DictCostumeGroup? Get(short id) => dic.GetValueOrDefault(id);

    public static OrderedDictionary<short, DictCostumeGroup> GetAll() => dic;

    public List<short>? GetCostumeList(short unitID) => m_dicCostumes.GetValueOrDefault(unitID);

    /// <summary>
    /// Later rows only add to the first object and are not indexed themselves: rows (5, 1, 10) and
    /// (5, 1, 11) leave group 5 with costumes 10 and 11 for hero 1.
    /// </summary>
    internal override void Register() => dic.GetOrAdd(m_sID, () => this).m_dicCostumes.GetOrAdd(unitID).Add(costumeID);
}
