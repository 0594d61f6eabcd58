/*
 * Reads one consumable from each table row and indexes it by id in the order of registration.
 * Constructing an object only fills its fields; it can be looked up once Register has run. Get
 * answers from the index, while GetByType walks it and takes the first match.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A consumable: a growth material, a scroll or a ticket.</summary>
public sealed class DictConsumeItem(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictConsumeItem> dic = Index<short, DictConsumeItem>();

    public readonly short id = row.Int16("ID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly short type = row.Int16("Type");
    public readonly short value = row.Int16("Value");
    public readonly byte grade = row.Byte("Grade");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly int sellPrice = row.Int32("SellPrice");
    public readonly bool accountOwn = row.Bool("AccountOwn");
    public readonly string iconName = row.Text("Icon");

    public static DictConsumeItem? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>The first consumable of a kind; grade 0 takes any grade.</summary>
    public static DictConsumeItem? GetByType(short type, byte grade) =>
        dic.Values.FirstOrDefault(item => item.type == type && (grade == 0 || item.grade == grade));

    /// <summary>
    /// Hands out the index itself, so a caller that changes it changes what Get finds.
    /// </summary>
    public static OrderedDictionary<short, DictConsumeItem> AllGet() => dic;

    internal override void Register() => dic.AddUnique(id, this);
}
