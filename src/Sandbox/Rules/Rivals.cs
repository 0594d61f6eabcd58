namespace Tarnvale.Sandbox;

/// <summary>
/// The players of the rankings that nobody else fills: the same names in every sandbox, with scores drawn from the
/// season or period, so that past seasons keep the ranking that they had.
/// </summary>
static class Rivals
{
    static readonly string[] Names =
    [
        "Marren",
        "Ilsabet",
        "Corvin",
        "Tamsin",
        "Oswy",
        "Pellam",
        "Brisca",
        "Hollis",
        "Wenna",
        "Dunstan",
        "Aveline",
        "Garrick",
        "Isolde",
        "Fenwick",
        "Rowena",
        "Tobiah",
        "Elowen",
        "Caddock",
        "Merrin",
        "Sabeth",
    ];

    /// <summary>Floor and score of each rival in a tower season, the best first.</summary>
    public static IEnumerable<(string Nick, short Floor, int Score)> OfTowerSeason(int season)
    {
        var random = new Random(unchecked(season * 7919 + 0x7057e5));
        short top = DictTower.MAX_STAGE;
        for (int place = 0; place < Names.Length; place++)
        {
            short floor = (short)Math.Max(top - place * top / Names.Length - random.Next(2), 1);
            yield return (Names[(place + season) % Names.Length], floor, floor * 900 + random.Next(600));
        }
    }

    /// <summary>Each rival's total against the boss in a period, the highest first.</summary>
    public static IEnumerable<(long Uid, string Nick, float Score)> OfBossPeriod(long period)
    {
        var random = new Random(unchecked((int)period * 7919 + 0xb055));
        for (int place = 0; place < Names.Length; place++)
        {
            float score = 60_000 * MathF.Pow(0.82f, place) * (0.9f + 0.1f * random.NextSingle());
            yield return (-1 - place, Names[(place + (int)period) % Names.Length], MathF.Round(score));
        }
    }
}
