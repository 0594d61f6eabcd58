namespace Tarnvale.Client.Modes;

/// <summary>One past season of the survival hall of fame: its three best, with their points, kills and time.</summary>
public sealed class SurvivalHeroesElt : Component
{
    const int Places = 3;

    [Authored]
    Text detailTitle;

    [Authored]
    SceneObject[] trophies = [];

    [Authored]
    Text[] names = [];

    [Authored]
    Text[] details = [];

    /// <summary>The places fill in order; the first that nobody holds ends the list, and it and those after are hidden.</summary>
    public void Refresh(int season, List<VSurvivalRankInfo> rankers)
    {
        SceneObject.Name = $"Heroes(Season:{season})";
        detailTitle.Value = $"{STR.Get("UI0697")} / {STR.Get("UI0696")} / {STR.Get("UI0695")}";
        bool filling = true;
        for (int place = 1; place <= Places; place++)
        {
            var ranker = filling ? rankers.Find(r => r.m_nRank == place) : null;
            filling = ranker is not null;
            Show(place - 1, ranker);
        }
    }

    /// <summary>Hours of at least two digits, then minutes.</summary>
    public static string Detail(VSurvivalRankInfo ranker) =>
        $"{ranker.m_nTotPoint}/{ranker.m_nTotKill}/{ranker.m_nTotLifeTimeSec / 3600:00}:{ranker.m_nTotLifeTimeSec % 3600 / 60:00}";

    void Show(int at, VSurvivalRankInfo? ranker)
    {
        trophies[at].SetActive(ranker is not null);
        names[at].Enabled = details[at].Enabled = ranker is not null;
        if (ranker is null)
            return;
        names[at].Value = ranker.m_strNick;
        details[at].Value = Detail(ranker);
    }
}
