/*
 * Looks up how a stat is worded by the id in its StatTy column. A row reads its cells on
 * construction and Register puts it into dic under that id; Get returns null for an id that has no
 * row.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The wording of a stat, and whether its values are shown as percentages.</summary>
public sealed class DictEffectTable(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictEffectTable> dic = Index<short, DictEffectTable>();

    public readonly short id = row.Int16("StatTy");
    public readonly bool isDecimal = row.Bool("Decimal");
    public readonly stringLoc name = row.Loc("Name");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly stringLoc incWord = row.Loc("IncWord");
    public readonly stringLoc decWord = row.Loc("DecWord");
    public readonly stringLoc infoStatName = row.Loc("InfoStatName");

    public static DictEffectTable? Get(short id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.AddUnique(id, this);
}
