/*
 * Gives the grade chances for a money type and a filter level, using the two together as the key
 * of dic.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The chance of each grade, 1 to 6, when a reward group is drawn at a filter level.</summary>
public sealed class DictGroupFilter(TableRow row) : Dict
{
    static readonly string[] ProbColumns = ["NorProb", "MagProb", "RarProb", "UnqProb", "LgnProb", "UltProb"];
    static readonly OrderedDictionary<(byte, byte), DictGroupFilter> dic = Index<(byte, byte), DictGroupFilter>();

    public readonly byte moneyType = row.Byte("MoneyType");
    public readonly byte filterLevel = row.Byte("FilterLevel");
    /// <summary>
    /// Grade n is at position n - 1, in the order of ProbColumns.
    /// </summary>
    public readonly List<float> probs = [.. ProbColumns.Select(row.Float)];

    public static DictGroupFilter? Get(byte moneyType, byte filterLevel) =>
        dic.GetValueOrDefault((moneyType, filterLevel));

    /// <summary>
    /// The list is the row's own, not a copy; null for an unknown pair.
    /// </summary>
    public static List<float>? GetProb(byte moneyType, byte filterLevel) => Get(moneyType, filterLevel)?.probs;

    /// <summary>
    /// TryAdd keeps the first row of a repeated pair and passes over later ones without an error.
    /// </summary>
    internal override void Register() => dic.TryAdd((moneyType, filterLevel), this);
}
