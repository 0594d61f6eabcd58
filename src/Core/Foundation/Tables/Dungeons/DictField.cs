namespace Tarnvale.Core.Foundation;

/// <summary>A town or a battle map.</summary>
public sealed class DictField(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictField> dic = Index<short, DictField>();
    static readonly OrderedDictionary<string, short> idByNames = Index<string, short>();

    public readonly short id = row.Int16("FieldID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly bool isTown = row.Bool("IsTown");
    public readonly bool isStart = row.Bool("IsStart");
    public readonly string resource = row.Text("Resource");

    public static DictField? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>The id of the field with that resource name, in any letter case, or -1.</summary>
    public static short GetIdByName(string name) => idByNames.GetValueOrDefault(name.ToLowerInvariant(), (short)-1);

    internal override void Register()
    {
        dic.AddUnique(id, this);
        if (resource.Length > 0)
            idByNames.AddUnique(resource.ToLowerInvariant(), id);
    }
}
