/*
 * Runs the world boss's fights, tickets, ranking and rewards, with every record keyed by a period
 * number that Seasons derives from the request's time. Each handler first calls Periods, which
 * brings the account's record up to the present period before anything is read from it. Start pays
 * a ticket and notes the running period; Finish takes that note away and adds the damage to that
 * period's total. RankOf and Ranking compare the total with the rivals of the period, and
 * TakeReward pays by the rank in the finished one.
 */
namespace Tarnvale.Sandbox;

/// <summary>
/// The world boss, open for some days and then resting, on the sandbox's clock. A fight's damage adds to the
/// period's total, which ranks the account; the period's reward is paid once after its open days.
/// </summary>
static class WorldBossRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_WORLD_BOSS_LIST_REQ, List);
        routes.Add(eGS_WORLD_BOSS_START_REQ, Start);
        routes.Add(eGS_WORLD_BOSS_FINISH_REQ, Finish);
        routes.Add(eGS_WORLD_BOSS_TICKET_BUY_REQ, BuyTicket);
        routes.Add(eGS_WORLD_BOSS_REWARD_RECEIPT_REQ, TakeReward);
    }

    static void List(Request request)
    {
        var (periods, now) = (Periods(request), request.Now);
        long period = Seasons.BossPeriodOf(now);
        var ranking = Ranking(period, request.Account);
        request.Answer.Put(Describe(request, periods, period, ranking)).Put(ranking);
    }

    static void Start(Request request)
    {
        ContentLevels.Require(request, EContentsType.eWorldBoss);
        var periods = Periods(request);
        Refusal.Unless(Seasons.BossIsOpen(request.Now), eFRET_TIME_NOT);
        // Looked up before the ticket is paid, so that an empty boss table refuses the start
        // first.
        var boss = BossOf(Seasons.BossPeriodOf(request.Now));
        request.Inventory.Pay(EItemType.TicketWorldBoss, 1);
        request.Account.Visit.Kills.Clear();
        // Only one run is remembered; a new start replaces one that was never finished.
        periods.Running = Seasons.BossPeriodOf(request.Now);
        request.Answer.Put(boss.Idx).Put(boss.sDunID).Put(request.Inventory.Changes);
    }

    /// <summary>A fight that began in the open days counts for that period, even if they ended during it.</summary>
    static void Finish(Request request)
    {
        var periods = Periods(request);
        float damage = request.Body.Get<float>();
        // NaN would pass through Math.Clamp unchanged and spoil the period's total for good, as
        // every later sum with it is NaN too.
        Refusal.Unless(float.IsFinite(damage), eFRET_FAILED);
        Refusal.Unless(periods.Running is not null, eFRET_FINISH_ALREADY);
        // Taken from the start, not from the clock, so the total, the boss and its reward all
        // belong to the period in which the fight began.
        long period = periods.Running.Value;
        // Cleared so that a second finish of the same run is refused.
        periods.Running = null;
        var boss = BossOf(period);
        // One fight counts for at most the boss's stdHP: with 1000, a damage of 1500 adds 1000 and
        // one of -5 adds 0.
        float total = periods.Totals.GetValueOrDefault(period) + Math.Clamp(damage, 0, boss.stdHP);
        periods.Totals[period] = total;
        request.Inventory.Give(boss.rewardInfo);
        request.Answer.Put(total).Put(request.Inventory.Changes);
    }

    static void BuyTicket(Request request)
    {
        var periods = Periods(request);
        Refusal.Unless(Seasons.BossIsOpen(request.Now), eFRET_TIME_NOT);
        // The count that comes back is kept for this period only; Periods sets it to 0 when the
        // next one begins.
        periods.TicketsBought = SoloTickets.Pay(request, periods.TicketsBought, TicketPrice.WorldBoss);
        request.Inventory.Earn(EItemType.TicketWorldBoss, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void TakeReward(Request request)
    {
        var periods = Periods(request);
        long finished = Seasons.FinishedBossPeriod(request.Now);
        // An account without a total has rank 0, so its reward is looked up under 0.
        int rank = RankOf(finished, periods.Totals.GetValueOrDefault(finished));
        var reward = DictWorldBossReward.Get(rank);
        Refusal.Unless(reward is not null && !periods.Claimed.Contains(finished), eFRET_REWARD_RECEIPT_NOT);
        // The claim is kept by period, so a second request for the same one is refused by the
        // check above.
        periods.Claimed.Add(finished);
        request.Inventory.Give(reward.rewardInfo);
        request.Answer.Put(rank).Put(request.Inventory.Changes);
    }

    /// <summary>The account's periods, with the tickets of a new period handed out and old periods forgotten.</summary>
    static WorldBossPeriods Periods(Request request)
    {
        var periods = request.Account.WorldBoss;
        long period = Seasons.BossPeriodOf(request.Now);
        // The stored period makes this happen once a period, at the account's first world boss
        // request in it. Tickets bought are counted from 0 again.
        if (periods.TicketPeriod != period)
        {
            (periods.TicketPeriod, periods.TicketsBought) = (period, 0);
            SoloTickets.TopUp(request.Account, EItemType.TicketWorldBoss, DictStatic.WorldBoss.defaultTicket);
        }
        // The previous period stays for its reward and last rank: in period 10 the totals of 9 and
        // 10 are kept, and 8 and older go.
        foreach (long old in periods.Totals.Keys.Where(key => key < period - 1).ToList())
            periods.Totals.Remove(old);
        periods.Claimed.RemoveAll(key => key < period - 1);
        return periods;
    }

    /// <summary>
    /// Expects the ranking sorted from the highest score, as Ranking leaves it, because the top
    /// score is read from its first row. The account's three scores are the same number, since one
    /// total is kept for a period.
    /// </summary>
    static VWorldBossInfo Describe(Request request, WorldBossPeriods periods, long period, List<VWorldBossRank> ranking)
    {
        var (account, now) = (request.Account, request.Now);
        long finished = Seasons.FinishedBossPeriod(now);
        float total = periods.Totals.GetValueOrDefault(period);
        var boss = BossOf(period);
        // The ticket count is capped to fit its short field: 40000 tickets are shown as 32767.
        return new VWorldBossInfo
        {
            m_nWorldBossUID = period,
            m_byWorldBossIdx = boss.Idx,
            m_sWorldBossID = boss.sBossID,
            m_nWorldBossRemainSec = Seasons.SecondsToBossChange(now),
            m_sWorldBossTicket = (short)Math.Min(account.Count(EItemType.TicketWorldBoss), short.MaxValue),
            m_byWorldBossTicketBuyCount = periods.TicketsBought,
            m_byWorldBossState = (byte)(Seasons.BossIsOpen(now) ? EWorldBossState.Start : EWorldBossState.Rest),
            m_fTopRankScore = ranking.Count > 0 ? ranking[0].m_fTotScore : 0,
            m_fMyTopScore = total,
            m_fMyAccrueScore = total,
            m_fMyTotScore = total,
            m_nMyRank = RankOf(period, total),
            m_nLastMyRank = RankOf(finished, periods.Totals.GetValueOrDefault(finished)),
            m_bRewardReceipt = periods.Claimed.Contains(finished),
        };
    }

    /// <summary>0 for an account that has dealt no damage in the period.</summary>
    static int RankOf(long period, float total) =>
        total <= 0 ? 0 : 1 + Rivals.OfBossPeriod(period).Count(rival => rival.Score > total);

    static List<VWorldBossRank> Ranking(long period, Account account)
    {
        var rows = Rivals
            .OfBossPeriod(period)
            .Select(rival => new VWorldBossRank
            {
                m_nAccountUID = rival.Uid,
                m_strNick = rival.Nick,
                m_fTotScore = rival.Score,
            })
            .ToList();
        // An account without damage is left out of the list, in keeping with its rank of 0.
        if (account.WorldBoss.Totals.GetValueOrDefault(period) is > 0 and var total)
            rows.Add(
                new VWorldBossRank
                {
                    m_nAccountUID = account.Uid,
                    m_strNick = account.Nick,
                    m_fTotScore = total,
                }
            );
        // The sort is stable, so on equal scores the rivals, added first, stay ahead of the
        // account.
        rows = [.. rows.OrderByDescending(row => row.m_fTotScore)];
        // Ranks are positions counted from 1, so rows with equal scores still get different ranks.
        for (int index = 0; index < rows.Count; index++)
            rows[index].m_nRank = index + 1;
        return rows;
    }

    /// <summary>The bosses take turns, one a period.</summary>
    static DictBoss BossOf(long period)
    {
        // The remainder picks the boss: with three of them, period 7 gives index 1 and period 8
        // index 2. An empty table is refused before it could divide by zero.
        var bosses = DictBoss.WorldBossAllGet().Values.ToList();
        Refusal.Unless(bosses.Count > 0, eFRET_FAILED);
        return bosses[(int)(period % bosses.Count)];
    }
}
