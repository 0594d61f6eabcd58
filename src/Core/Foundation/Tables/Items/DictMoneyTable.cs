/*
 * Keeps one description per currency: Register files each row under its byte id, and Get returns
 * it, or null for an id that has no row.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The description of a currency, under its item type.</summary>
public sealed class DictMoneyTable(TableRow row) : Dict
{
    static readonly OrderedDictionary<byte, DictMoneyTable> dic = Index<byte, DictMoneyTable>();

    public readonly byte id = row.Byte("ID");
    public readonly stringLoc desc = row.Loc("Desc");

    public static DictMoneyTable? Get(byte id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.AddUnique(id, this);
}
