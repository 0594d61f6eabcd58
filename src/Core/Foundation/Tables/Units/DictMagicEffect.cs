/*
 * Describes buffs and debuffs by id, with any number of stat changes each. The constructor turns
 * numbered columns into a list of effects, and Register files the row in dic for Get. Name cells
 * that hold "0" become empty strings, on which the has... properties rely.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A buff or debuff: its stat changes, how long it lasts and how it shows.</summary>
public sealed class DictMagicEffect(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictMagicEffect> dic = Index<short, DictMagicEffect>();

    public readonly short id = row.Int16("ID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly float duration = row.Float("Duration");
    public readonly string icon = NameOrEmpty(row.Text("Icon"));

    /// <summary>A unit carries one running effect of a group at a time.</summary>
    public readonly string group = NameOrEmpty(row.Text("Group"));
    public readonly string visualEff = NameOrEmpty(row.Text("VisualEff"));
    /// <summary>
    /// Ends at the first None: if the second type is None, a third effect is dropped and its cells
    /// are not even parsed.
    /// </summary>
    public readonly List<MagicEffect> effects =
    [
        .. ReadEffects(row).TakeWhile(effect => effect.type != MagicEffect.Type.None),
    ];

    public bool hasIcon => icon.Length > 0;
    public bool hasGroup => group.Length > 0;
    public bool hasVisualEff => visualEff.Length > 0;

    public static DictMagicEffect? Get(short id) => dic.GetValueOrDefault(id);

    static string NameOrEmpty(string cell) => cell == "0" ? "" : cell;

    static IEnumerable<MagicEffect> ReadEffects(TableRow row)
    {
        // Asks Has first, because reading a missing column would log an error. Numbering starts at
        // 1 and a gap ends it.
        for (int n = 1; row.Has("EffType" + n); n++)
            yield return new(
                (MagicEffect.Type)row.Int32("EffType" + n),
                row.Float("EffValue" + n),
                row.Float("EffGrowth" + n),
                ""
            );
    }

    internal override void Register() => dic.AddUnique(id, this);
}
