namespace Tarnvale.Sandbox;

/// <summary>The tower's seasons: the climb starts again in each, and a season's rank earns its reward after it.</summary>
static class TowerSeason
{
    /// <summary>Closes a climb of an earlier season, keeping its rank for the reward, and begins the current one.</summary>
    public static void Turn(Account account, DateTimeOffset now)
    {
        int season = Seasons.TowerSeasonOf(now);
        var old = account.Tower;
        if (old.Season == season)
            return;
        int? rank = old.Season >= 0 && old.BestFloor > 0 ? RankOf(old, old.Season) : old.UnclaimedRank;
        account.Tower = new TowerClimb
        {
            Season = season,
            UnclaimedRank = rank,
            TicketDay = old.TicketDay,
            TicketsBought = old.TicketsBought,
        };
    }

    /// <summary>0 for a climb that has passed no floor.</summary>
    public static int RankOf(TowerClimb climb, int season) =>
        climb.BestFloor == 0 ? 0 : 1 + Rivals.OfTowerSeason(season).Count(rival => IsAhead(rival, climb));

    public static List<VTowerRankInfo> Ranking(int season, string nick, TowerClimb climb)
    {
        var rows = Rivals.OfTowerSeason(season).Select(rival => (rival.Nick, rival.Floor, rival.Score)).ToList();
        if (climb.BestFloor > 0)
            rows.Add((nick, climb.BestFloor, climb.AccruedScore));
        return
        [
            .. rows.OrderByDescending(row => row.Floor)
                .ThenByDescending(row => row.Score)
                .Select(
                    (row, index) =>
                        new VTowerRankInfo
                        {
                            m_nRank = index + 1,
                            m_strNick = row.Nick,
                            m_sBestFloor = row.Floor,
                            m_nBestScore = row.Score,
                        }
                ),
        ];
    }

    static bool IsAhead((string Nick, short Floor, int Score) rival, TowerClimb climb) =>
        rival.Floor > climb.BestFloor || (rival.Floor == climb.BestFloor && rival.Score > climb.AccruedScore);
}
