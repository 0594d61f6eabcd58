namespace Tarnvale.Sandbox;

/// <summary>
/// An account's PvP as the lobby sees it: its records with the hours of each mode, and the ranked season, whose
/// ranking puts the account among the rivals and the other players of the sandbox.
/// </summary>
static class PvpLadder
{
    /// <summary>How many other players of the sandbox a ranking reads.</summary>
    const int OtherPlayers = 50;

    /// <summary>Starts a new season's record once the last has ended, keeping the rank that it ended at.</summary>
    public static void Refresh(Account account, DateTimeOffset now)
    {
        var pvp = account.Pvp;
        int season = Seasons.PvpSeasonOf(now);
        PvpTickets.Recover(account, now);
        if (pvp.Season == season)
            return;
        var last = pvp.Ranked;
        bool played = last.Wins + last.Losses + last.Draws > 0 && pvp.Season == season - 1;
        pvp.LastSeasonRank = played ? RankAmongRivals(season - 1, last.Rating) : null;
        pvp.Season = season;
        (last.Rating, last.Wins, last.Losses, last.Draws, last.Streak) = (DictStatic.pvpELORatingStart, 0, 0, 0, 0);
    }

    public static VPVPNormalInfo Ladder(Account account, DateTimeOffset now)
    {
        var pvp = account.Pvp;
        var info = new VPVPNormalInfo
        {
            m_byTier = pvp.Tier,
            m_byTierStep = pvp.TierStep,
            m_nTierScore = pvp.TierScore,
            m_byWin = pvp.SeriesWins,
            m_byLose = pvp.SeriesLosses,
            m_sPVPPlayCnt = Bout.BoutsToday(pvp, now),
        };
        Fill(info, account, pvp.Ladder, OpeningHours.Ladder.SecondsToOpen(now));
        return info;
    }

    public static VPVPRankInfo Ranked(Account account, DateTimeOffset now)
    {
        var info = new VPVPRankInfo();
        Fill(info, account, account.Pvp.Ranked, OpeningHours.Ranked.SecondsToOpen(now));
        return info;
    }

    /// <summary>The running season's ranking, the best first.</summary>
    public static List<VPVPRankListInfo> Ranking(Request request)
    {
        var season = Seasons.PvpSeasonOf(request.Now);
        Refresh(request.Account, request.Now);
        List<(string Nick, short Hero, int Rating)> entries = [.. Rivals.OfPvpSeason(season)];
        foreach (var other in request.Store.RankedRecords(OtherPlayers))
            if (Standing(other, season) is { } standing)
                entries.Add(standing);
        if (!entries.Exists(entry => entry.Nick == request.Account.Nick))
            entries.Add(Own(request.Account));
        return
        [
            .. entries
                .OrderByDescending(entry => entry.Rating)
                .Select(
                    (entry, at) =>
                        new VPVPRankListInfo
                        {
                            m_nRank = at + 1,
                            m_strNick = entry.Nick,
                            m_sUnitID = entry.Hero,
                            m_nRating = entry.Rating,
                        }
                ),
        ];
    }

    public static int RankOf(Request request) =>
        Ranking(request).Find(entry => entry.m_strNick == request.Account.Nick)?.m_nRank ?? 0;

    /// <summary>The reward of the season that has ended, while it waits to be taken.</summary>
    public static DictPVPRankReward? SeasonRewardDue(PvpStanding pvp) =>
        pvp.LastSeasonRank is { } rank && pvp.RewardedSeason < pvp.Season - 1
            ? DictPVPRankReward.Get().Values.FirstOrDefault(row => rank >= row.startRank && rank <= row.endRank)
            : null;

    static int RankAmongRivals(int season, int rating) =>
        Rivals.OfPvpSeason(season).Count(rival => rival.Rating > rating) + 1;

    /// <summary>An account that has played ranked bouts this season.</summary>
    static (string, short, int)? Standing(RankedRecord record, int season) =>
        record.Season == season && record.Bouts > 0 ? (record.Nick, record.Hero ?? 1, record.Rating) : null;

    static (string, short, int) Own(Account account) =>
        (account.Nick, account.ShownHero()?.Id ?? 1, account.Pvp.Ranked.Rating);

    static void Fill(VPVPInfo info, Account account, PvpRecord record, int secondsToOpen)
    {
        info.m_nAccountUID = account.Uid;
        info.m_sUnitID = account.ShownHero()?.Id ?? -1;
        info.m_strNick = account.Nick;
        info.m_nRating = record.Rating;
        info.m_nWin = record.Wins;
        info.m_nLose = record.Losses;
        info.m_nDraw = record.Draws;
        info.m_nSuccessionWin = record.Streak;
        info.m_nPVPStartRemainSec = secondsToOpen;
    }
}
