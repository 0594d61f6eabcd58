/*
 * Describes lent items with their options, level and term, indexed by the row's own id. That id is
 * separate from itemId, so the same item can be lent under several ids with different terms.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A piece of equipment or a costume that is lent for some days.</summary>
public sealed class DictPeriodItem(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictPeriodItem> dic = Index<short, DictPeriodItem>();

    public readonly short id = row.Int16("ID");
    public readonly byte type = row.Byte("ItemType");
    public readonly short itemId = row.Int16("ItemID");
    public readonly short unitId = row.Int16("UnitID");
    public readonly byte ranOpt1 = row.Byte("RanOpt1");
    public readonly byte ranOpt2 = row.Byte("RanOpt2");
    public readonly short level = row.Int16("Level");
    public readonly byte upgStep = row.Byte("UpgStep");
    public readonly short remainDay = row.Int16("RemainDay");

    /// <summary>
    /// The cast does not check its input: a number that the enum lacks becomes an unnamed value,
    /// not an exception.
    /// </summary>
    public EItemType eType => (EItemType)type;

    public static DictPeriodItem? Get(short id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.AddUnique(id, this);
}
