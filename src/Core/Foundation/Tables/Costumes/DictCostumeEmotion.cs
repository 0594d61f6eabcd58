namespace Tarnvale.Core.Foundation;

/// <summary>An emotion that wearing a costume unlocks.</summary>
public sealed class DictCostumeEmotion(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictCostumeEmotion> dic = Index<short, DictCostumeEmotion>();

    public readonly short id = row.Int16("ID");
    public readonly byte resource = row.Byte("Resource");
    public readonly bool isLoop = row.Bool("Loop");
    public readonly string icon = row.Text("Icon");

    /// <summary>The effect that plays with the emotion; the column is optional.</summary>
    public readonly string effect = row.Has("Effect") ? row.Text("Effect") : "";

    public static DictCostumeEmotion? Get(short id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.AddUnique(id, this);
}
