/*
 * Serves the requests of the PvP lobby by reading or changing the account's PvP record and putting
 * the outcome in the answer. Standings and season rewards come from PvpLadder, which the lobby
 * list and the season claim refresh first so that both work on the current season. Claims are
 * refused before any goods change hands. Rewards and purchases go through the request's inventory,
 * whose changes then make up the answer.
 */
namespace Tarnvale.Sandbox;

/// <summary>
/// The PvP lobby: the player's records with the hours of each mode, the season ranking, the ladder's and the season's
/// rewards, and tickets at their fixed prices.
/// </summary>
static class PvpLobbyRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_PVP_LIST_REQ, List);
        routes.Add(eGS_PVP_RANK_LIST_REQ, request => request.Answer.Put(PvpLadder.Ranking(request)));
        routes.Add(eGS_PVP_NORMAL_RANK_LIST_REQ, request => request.Answer.Put(PvpLadder.Ranking(request)));
        routes.Add(eGS_PVP_NORMAL_REWARD_RECEIPT_REQ, TakeLadderReward);
        routes.Add(eGS_PVP_RANK_REWARD_RECEIPT_REQ, TakeSeasonReward);
        // The price is read inside the lambda, so it is looked up when a purchase is served and
        // not when the routes are registered.
        routes.Add(
            eGS_PVP_NORMAL_TICKET_BUY_REQ,
            request => Buy(request, EItemType.TicketPVPNormal, DictStatic.pvpNormalTicketPrice)
        );
        routes.Add(
            eGS_PVP_RANK_TICKET_BUY_REQ,
            request => Buy(request, EItemType.TicketPVPRank, DictStatic.pvpRankGameTicketPrice)
        );
    }

    /// <summary>
    /// The values go into the answer one after another, so their order is part of what the client
    /// reads and must not be rearranged. The refresh comes first because the values below are taken
    /// from the record it updates.
    /// </summary>
    static void List(Request request)
    {
        var (account, now) = (request.Account, request.Now);
        PvpLadder.Refresh(account, now);
        var pvp = account.Pvp;
        request
            .Answer.Put(PvpLadder.Ladder(account, now))
            .Put(PvpLadder.Ranked(account, now))
            .Put(
                new VPVPCodeInfo
                {
                    m_nWin = pvp.Code.Wins,
                    m_nLose = pvp.Code.Losses,
                    m_nDraw = pvp.Code.Draws,
                }
            )
            .Put(TicketCounts(account))
            .Put(PvpTickets.SecondsToNext(account, now))
            .Put(PvpLadder.RankOf(request))
            .Put(Seasons.SecondsToPvpSeasonEnd(now))
            .Put(PvpLadder.SeasonRewardDue(pvp) is not null);
    }

    /// <summary>Every so many ladder bouts earn the reward once; the count then starts again.</summary>
    static void TakeLadderReward(Request request)
    {
        var pvp = request.Account.Pvp;
        Refusal.Unless(
            Bout.BoutsToday(pvp, request.Now) >= DictStatic.pvpNormalRewardPlayCount,
            eFRET_REWARD_RECEIPT_NOT
        );
        // Bouts beyond the required number are dropped and not carried over: with a count of 5
        // required, a claim after 7 bouts leaves 0, not 2.
        pvp.PlayedToday = 0;
        pvp.LadderRewardDay = request.Now.GameDay;
        var inventory = request.Inventory;
        inventory.Earn(EItemType.Gold, DictStatic.pvpNormalRewardGold);
        inventory.Earn(EItemType.PVPPoint, DictStatic.pvpNormalRewardPVPMoney);
        inventory.Earn(EItemType.TicketNormal, DictStatic.pvpNormalRewardTicket);
        request.Answer.Put(inventory.Changes);
    }

    static void TakeSeasonReward(Request request)
    {
        var pvp = request.Account.Pvp;
        PvpLadder.Refresh(request.Account, request.Now);
        // A null reward means that none is due, and the claim is refused before the record is
        // marked.
        var reward = PvpLadder.SeasonRewardDue(pvp) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        // The reward belongs to the season before the current one, so a claim made in season 5
        // marks season 4. This relies on the refresh above having brought the season up to date.
        pvp.RewardedSeason = pvp.Season - 1;
        request.Inventory.Give(reward.rewardInfo);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Sells one ticket per request, for the price that the route passes in.
    /// </summary>
    static void Buy(Request request, EItemType ticket, int price)
    {
        request.Inventory.PayCubic(price);
        request.Inventory.Earn(ticket, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Keyed by the item type as a byte, with an entry for both PvP tickets even when the account
    /// holds none.
    /// </summary>
    static Dictionary<byte, short> TicketCounts(Account account) =>
        new()
        {
            [(byte)EItemType.TicketPVPNormal] = (short)account.Count(EItemType.TicketPVPNormal),
            [(byte)EItemType.TicketPVPRank] = (short)account.Count(EItemType.TicketPVPRank),
        };
}
