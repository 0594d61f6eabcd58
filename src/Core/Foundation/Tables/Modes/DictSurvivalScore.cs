namespace Tarnvale.Core.Foundation;

/// <summary>The survival points of a match, by its number of players.</summary>
public sealed class DictSurvivalScore(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, int> dic = Index<short, int>();

    public static short minPlayers => dic.Keys.DefaultIfEmpty(short.MaxValue).Min();
    public static short maxPlayers => dic.Keys.DefaultIfEmpty(short.MinValue).Max();

    public readonly short players = row.Int16("Players");
    public readonly int score = row.Int32("Score");

    /// <summary>The points of the nearest count within the table's range; 0 for a gap in it.</summary>
    public static int GetScore(short playersCnt) =>
        dic.GetValueOrDefault(Math.Max(minPlayers, Math.Min(playersCnt, maxPlayers)));

    internal override void Register() => dic.AddUnique(players, score);
}
