namespace Tarnvale.Sandbox;

/// <summary>
/// The survival lobby: the season's record and past seasons' best, the windows of the day, bought lives and the
/// season box.
/// </summary>
static class SurvivalLobbyRequests
{
    /// <summary>How many past seasons the hall of fame shows.</summary>
    const int PastSeasons = 3;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_SURVIVAL_LIST_REQ, List);
        routes.Add(eGS_SURVIVAL_LIFE_POINT_BUY_REQ, BuyLife);
        routes.Add(eGS_SURVIVAL_REWARD_RECEIPT_REQ, OpenBox);
    }

    static void List(Request request)
    {
        var (season, now) = (StartSeason(request.Account, request.Now), request.Now);
        var info = new VSurvivalInfo
        {
            m_bStart = OpeningHours.AnySurvivalOpen(now),
            m_nRemainTimeSec = SecondsToChange(now),
            m_nTodayPoint = season.PointDay == now.GameDay ? season.TodayPoints : 0,
            m_nTotPoint = season.SeasonPoints,
            m_nTotLifeTimeSec = season.LifeSeconds,
            m_nMaxLifeTimeSec = season.LongestLifeSeconds,
            m_nTotKill = season.Kills,
            m_byLife = season.LivesBought,
            m_nSeason = season.Season,
            m_byDay = Seasons.SurvivalDayOf(now),
            m_nSurvivalPoint = season.BoxPoints,
        };
        for (int past = season.Season - 1; past >= Math.Max(1, season.Season - PastSeasons); past--)
            info.m_dictSurvivalLastRank[past] = [.. Rivals.OfSurvivalSeason(past)];
        request.Answer.Put(info);
    }

    static void BuyLife(Request request)
    {
        var season = request.Account.Survival;
        Refusal.Unless(SurvivalLives.MayBuy(season.LivesBought), eFRET_SURVIVAL_LIFE_BUY_LIMIT);
        request.Inventory.PayCubic(DictStatic.survivalReviveCubic);
        season.LivesBought++;
        request.Answer.Put(season.LivesBought).Put(request.Inventory.Changes);
    }

    /// <summary>Each box takes its threshold off the points; what is left counts toward the next.</summary>
    static void OpenBox(Request request)
    {
        var season = StartSeason(request.Account, request.Now);
        Refusal.Unless(SurvivalBox.MayOpen(season.BoxPoints), eFRET_REWARD_RECEIPT_NOT);
        season.BoxPoints = SurvivalBox.PointsAfterOpening(season.BoxPoints);
        request.Inventory.Give(EItemType.ConsumeItem, DictStatic.survivalRewardBoxId, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>A new season starts the record and the box afresh; bought lives wait for the next bout.</summary>
    public static SurvivalStanding StartSeason(Account account, DateTimeOffset now)
    {
        var season = account.Survival;
        int current = Seasons.SurvivalSeasonOf(now);
        if (season.Season != current)
        {
            (season.SeasonPoints, season.LifeSeconds, season.LongestLifeSeconds) = (0, 0, 0);
            (season.Kills, season.BoxPoints, season.Season) = (0, 0, current);
        }
        return season;
    }

    /// <summary>
    /// The windows follow one another, so the arena may stay open across several; this finds when it really opens or
    /// closes, within a day.
    /// </summary>
    public static int SecondsToChange(DateTimeOffset now)
    {
        bool open = OpeningHours.AnySurvivalOpen(now);
        var minute = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerMinute)).AddMinutes(1);
        for (int step = 0; step <= 24 * 60; step++, minute = minute.AddMinutes(1))
            if (OpeningHours.AnySurvivalOpen(minute) != open)
                return Math.Max((int)Math.Ceiling((minute - now).TotalSeconds), 1);
        return (int)TimeSpan.FromDays(1).TotalSeconds;
    }
}
