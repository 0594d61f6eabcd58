/*
 * Checks the lobby replies of a running sandbox against what its account store holds. Each test
 * joins scripted players, sends requests over their game connections and compares the replies with
 * stored counts, with the fixed prices and limits written in the test, or with values that the
 * test itself put in the store. Purchases are repeated up to their limit, then refused once more,
 * and the lobby is read again to see that the refusal changed nothing. The arena's timetable alone
 * is asked directly, with a fixed time.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>What the PvP, raid and survival lobbies are told, and what they may buy and collect.</summary>
public sealed class LobbyTests() : SandboxFixture(PreparedAccount.MidGame)
{
    /// <summary>
    /// Gives the balance that a reply reports after the change, not the amount spent. A type
    /// missing from the reply gives -1, which matches no balance of zero or more.
    /// </summary>
    static int Money(VItemList changes, EItemType money) =>
        changes.m_listMoneyInfo.Find(change => change.m_eType == money)?.m_nValue ?? -1;

    /// <summary>
    /// The season's ranking puts among its rivals each player who has played ranked bouts in the season, with the hero
    /// that it shows and its rating, the best first, and the player who asks once, whether it has played or not.
    /// </summary>
    [Fact]
    public void TheSeasonsRankingListsThePlayersWhoPlayedInItAmongItsRivals()
    {
        var (fighter, lapsed, asker) = (
            Scripted("fighter").Join(),
            Scripted("lapsed").Join(),
            Scripted("asker").Join()
        );
        int season = Seasons.PvpSeasonOf(DateTimeOffset.UtcNow);
        Store(store =>
        {
            // Both get the same wins and rating, so only the season can explain why one is listed
            // and the other is not.
            foreach (
                var (player, played) in (ReadOnlySpan<(ScriptedPlayer, int)>)[(fighter, season), (lapsed, season - 1)]
            )
            {
                var pvp = store.Find(player.Account.m_nAccountUID)!.Pvp;
                (pvp.Season, pvp.Ranked.Wins, pvp.Ranked.Rating) = (played, 3, 1777);
            }
        });

        var ranking = asker.Game.Ask(eGS_PVP_RANK_LIST_REQ).Get<List<VPVPRankListInfo>>();
        Assert.Equal((fighter.Hero.idUnit, 1777), FighterIn(ranking));
        Assert.Single(ranking, entry => entry.m_strNick == asker.Nick);
        Assert.DoesNotContain(ranking, entry => entry.m_strNick == lapsed.Nick);
        Assert.Equal(ranking.OrderByDescending(entry => entry.m_nRating), ranking);
        // Ranks run 1, 2, 3 without a gap or a shared place, even where ratings are equal.
        Assert.Equal(Enumerable.Range(1, ranking.Count), ranking.Select(entry => entry.m_nRank));

        // The next rankings show the fighter's change of hero, which the sandbox stores, and a rating that another
        // connection to the file changed.
        short other = fighter.Account.m_dictUnitInfo.Keys.First(hero => hero != fighter.Hero.idUnit);
        fighter.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(other));
        Assert.Equal((other, 1777), FighterIn(asker.Game.Ask(eGS_PVP_RANK_LIST_REQ).Get<List<VPVPRankListInfo>>()));
        Store(store => store.Find(fighter.Account.m_nAccountUID)!.Pvp.Ranked.Rating = 1801);
        Assert.Equal((other, 1801), FighterIn(asker.Game.Ask(eGS_PVP_RANK_LIST_REQ).Get<List<VPVPRankListInfo>>()));

        (short, int) FighterIn(List<VPVPRankListInfo> ranking) =>
            ranking.Single(entry => entry.m_strNick == fighter.Nick) is var seen
                ? (seen.m_sUnitID, seen.m_nRating)
                : default;
    }

    [Fact]
    public void ANewRaiderSeesTheFirstBossAndBuysRewardTicketsAtASteppedPriceUpToTheDaysLimit()
    {
        var me = Scripted("me").Join();
        var raid = me.Game.Ask(eGS_RAID_LIST_REQ).Get<VRaidInfo>();
        Assert.Equal(1, raid.m_byRaidActiveDiff);
        Assert.Equal([(byte)1], raid.m_dictRaidIdDiff.Keys.ToArray());

        // The stored count is where the running balance starts: from 1000, the replies would have
        // to say 970, 925 and 865.
        int cubics = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree);
        foreach (int price in (int[])[30, 45, 60])
        {
            var paid = me.Game.Ask(eGS_RAID_REWARD_TICKET_BUY_REQ).Get<VItemList>();
            cubics -= price;
            Assert.Equal(cubics, Money(paid, EItemType.CubicFree));
        }
        AssertRefused(me, eGS_RAID_REWARD_TICKET_BUY_REQ, null, eFRET_BUY_TICKET_NOT);
        // Still 3 after four requests, so the refused one was not counted.
        Assert.Equal(3, me.Game.Ask(eGS_RAID_LIST_REQ).Get<VRaidInfo>().m_byRaidRewardTicketBuyCnt);
    }

    [Fact]
    public void LivesAreBoughtUpToTheLimitAndTheSeasonBoxWaitsForItsPoints()
    {
        var me = Scripted("me").Join();
        var arena = me.Game.Ask(eGS_SURVIVAL_LIST_REQ).Get<VSurvivalInfo>();
        // Up to three past seasons are expected: none in season 1, one in season 2, three from
        // season 4 on. With none, the next check has nothing to look at and passes.
        Assert.Equal(Math.Min(3, arena.m_nSeason - 1), arena.m_dictSurvivalLastRank.Count);
        Assert.All(arena.m_dictSurvivalLastRank.Values, best => Assert.Equal([1, 2, 3], best.Select(r => r.m_nRank)));

        byte Buy() => me.Game.Ask(eGS_SURVIVAL_LIFE_POINT_BUY_REQ).Get<byte>();
        // The calls run left to right, so the replies must count up in this order.
        Assert.Equal([1, 2], (byte[])[Buy(), Buy()]);
        AssertRefused(me, eGS_SURVIVAL_LIFE_POINT_BUY_REQ, null, eFRET_SURVIVAL_LIFE_BUY_LIMIT);
        AssertRefused(me, eGS_SURVIVAL_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_NOT);
        Assert.Equal(2, me.Game.Ask(eGS_SURVIVAL_LIST_REQ).Get<VSurvivalInfo>().m_byLife);
    }

    [Fact]
    public void NoLadderOrSeasonRewardIsPaidBeforeItIsEarned()
    {
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_PVP_NORMAL_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_NOT);
        AssertRefused(me, eGS_PVP_RANK_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_NOT);

        var list = me.Game.Ask(eGS_PVP_LIST_REQ);
        // The body is read in order, so these values are taken only to reach the rank and the
        // reward flag behind them.
        list.Get<VPVPNormalInfo>();
        list.Get<VPVPRankInfo>();
        list.Get<VPVPCodeInfo>();
        list.Get<Dictionary<byte, short>>();
        list.Get(out int _).Get(out int rank).Get(out int _).Get(out bool rewardDue);
        Assert.InRange(rank, 1, 21);
        Assert.False(rewardDue);
    }

    /// <summary>
    /// From 10:00, 13 h 59 min (50,340 s) lead to 23:59; from 23:59, 60 s lead to midnight.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 13 * 3600 + 59 * 60)]
    [InlineData(23, 59, 60)]
    public void TheArenaStaysOpenAcrossWindowsThatFollowOneAnother(int hour, int minute, int seconds)
    {
        var at = new DateTimeOffset(2026, 3, 2, hour, minute, 0, TimeSpan.Zero);
        Assert.Equal(seconds, SurvivalLobbyRequests.SecondsToChange(at));
    }
}
