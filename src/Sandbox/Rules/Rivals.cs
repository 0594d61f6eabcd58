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

    /// <summary>
    /// Each rival's hero and rating in a ranked PvP season, the highest first. They stand closer together than one
    /// win, around the starting rating, so that a newcomer's first win passes one of them.
    /// </summary>
    public static IEnumerable<(string Nick, short Hero, int Rating)> OfPvpSeason(int season)
    {
        for (int place = 0; place < Names.Length; place++)
        {
            int rating = DictStatic.pvpELORatingStart + 260 - place * 25;
            yield return (Names[(place + 3 * season) % Names.Length], (short)(1 + (place + season) % 6), rating);
        }
    }

    /// <summary>The three best of a survival season: points, kills and seconds survived.</summary>
    public static IEnumerable<VSurvivalRankInfo> OfSurvivalSeason(int season)
    {
        // A fixed seed, unlike a hash code, which differs from one process to the next.
        var random = new Random(season * 7919 + 0x5a1);
        for (int place = 1; place <= 3; place++)
            yield return new VSurvivalRankInfo
            {
                m_nRank = place,
                m_strNick = Names[(place + 5 * season) % Names.Length],
                m_nTotPoint = 4200 - place * 600 - random.Next(200),
                m_nTotKill = 160 - place * 25 - random.Next(10),
                m_nTotLifeTimeSec = 36_000 - place * 5000 - random.Next(2000),
            };
    }
}
