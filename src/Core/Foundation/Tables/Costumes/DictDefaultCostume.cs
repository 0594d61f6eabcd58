/*
 * Indexes the default pieces by id as their rows load, and finds a hero's pieces by searching that
 * index.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>What a hero wears on a part that no costume covers.</summary>
public sealed class DictDefaultCostume(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictDefaultCostume> dic = Index<short, DictDefaultCostume>();

    public readonly short id = row.Int16("ID");
    public readonly ushort hex = row._ParseHex("Hex");
    public readonly short unitID = row.Int16("UnitID");
    public readonly string resource = row.Text("Resource");

    /// <summary>
    /// Each call scans the whole index and builds a new list, which is empty for a hero without
    /// pieces.
    /// </summary>
    public static List<DictDefaultCostume> GetList(short unitID) =>
        [.. dic.Values.Where(piece => piece.unitID == unitID)];

    internal override void Register() => dic.AddUnique(id, this);
}
