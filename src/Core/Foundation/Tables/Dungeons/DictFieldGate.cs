/*
 * Reads the gates of the fields and finds them by gate id, or by field and idx. Register files
 * each gate twice, in dic for Get and in list for GetList and GetGateID, so both must be kept in
 * step.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A gate of a field, leading to another field or to the dungeons.</summary>
public sealed class DictFieldGate(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictFieldGate> dic = Index<short, DictFieldGate>();
    static readonly List<DictFieldGate> list = Rows<DictFieldGate>();

    public readonly short id = row.Int16("GateID");
    public readonly short reqLevel = row.Int16("ReqLevel");
    public readonly bool isDungeon = row.Bool("IsDungeon");
    public readonly string name = row.Text("Name");
    public readonly string subTitle = row.Text("SubTitle");
    public readonly short fieldID = row.Int16("FieldID");
    public readonly short idx = row.Int16("Idx");
    public readonly short linkFieldID = row.Int16("LinkFieldID");
    public readonly string image = row.Text("Image");
    /// <summary>
    /// A # in the cell stands for a line break in the title.
    /// </summary>
    public readonly string mainTitle = row.Text("Title").Replace('#', '\n');

    public static DictFieldGate? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Hands out the shared list itself, so a caller's change would reach GetGateID too.
    /// </summary>
    public static List<DictFieldGate> GetList() => list;

    /// <summary>
    /// The first match in table order wins; -1 when there is none.
    /// </summary>
    public static short GetGateID(short fieldID, short idx) =>
        list.Find(gate => gate.fieldID == fieldID && gate.idx == idx)?.id ?? -1;

    internal override void Register()
    {
        dic.AddUnique(id, this);
        list.Add(this);
    }
}
