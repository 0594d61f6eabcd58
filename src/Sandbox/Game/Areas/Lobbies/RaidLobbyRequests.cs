namespace Tarnvale.Sandbox;

/// <summary>The raid lobby: the bosses open to the account, the raid's hours, and reward tickets with a daily limit.</summary>
static class RaidLobbyRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_RAID_LIST_REQ, List);
        routes.Add(eGS_RAID_REWARD_TICKET_BUY_REQ, BuyTicket);
    }

    static void List(Request request)
    {
        var (raid, now) = (request.Account.Raid, request.Now);
        StartDay(raid, now);
        byte active = RaidRoom.ActiveDifficulty(request.Account);
        request.Answer.Put(
            new VRaidInfo
            {
                m_dictRaidIdDiff = Bosses(active),
                m_byRaidActiveDiff = active,
                m_bRaidOpen = OpeningHours.Raid.IsOpen(now),
                m_nRaidRemainSec = OpeningHours.Raid.SecondsToChange(now),
                m_byRaidRewardTicketBuyCnt = raid.TicketsBought,
            }
        );
    }

    /// <summary>Each ticket bought today costs more than the one before.</summary>
    static void BuyTicket(Request request)
    {
        var raid = request.Account.Raid;
        StartDay(raid, request.Now);
        raid.TicketsBought = SoloTickets.Pay(request, raid.TicketsBought, TicketPrice.RaidReward);
        request.Inventory.Earn(EItemType.TicketRaidReward, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>The raid id of every difficulty up to the active one, and at least of the first.</summary>
    public static Dictionary<byte, short> Bosses(byte active)
    {
        Dictionary<byte, short> bosses = [];
        for (byte difficulty = 1; difficulty <= Math.Max(active, (byte)1); difficulty++)
            if (RaidRoom.Boss(difficulty) is { } boss)
                bosses[difficulty] = boss.sRaidID;
        return bosses;
    }

    static void StartDay(RaidStanding raid, DateTimeOffset now)
    {
        if (raid.TicketDay != now.GameDay)
            (raid.TicketDay, raid.TicketsBought) = (now.GameDay, 0);
    }
}
