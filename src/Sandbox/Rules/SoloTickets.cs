namespace Tarnvale.Sandbox;

/// <summary>The gold and weekly dungeons' tickets, handed out each day, and the maze's steps, cleared again each week.</summary>
static class SoloTickets
{
    /// <summary>Hands out the day's tickets and counts the day's purchases afresh, once a day.</summary>
    public static void Refresh(Account account, DateTimeOffset now)
    {
        var days = account.SoloDays;
        if (days.Day == now.GameDay)
            return;
        days.Day = now.GameDay;
        TopUp(account, EItemType.TicketGold, DictStatic.goldDungeonTicket);
        TopUp(account, EItemType.TicketWeekly, DictStatic.weeklyDunClearCount);
        foreach (var hero in account.Heroes.Values)
            (hero.Info.m_byTicketGoldBuyCount, hero.Info.m_byTicketWeeklyBuyCount) = (0, 0);
        StartWeek(account, now.GameDay.WeekStart);
    }

    /// <summary>One more ticket, at a price that rises with each bought today, up to the day's most.</summary>
    /// <exception cref="Refusal">The day's purchases are used up, or the cubics do not suffice.</exception>
    public static void Buy(Request request, ref byte boughtToday, TicketPrice price, EItemType ticket)
    {
        boughtToday = Pay(request, boughtToday, price);
        request.Inventory.Earn(ticket, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>Charges the next ticket's price and gives the count after it; the ticket itself is the caller's.</summary>
    /// <exception cref="Refusal">The most have been bought, or the cubics do not suffice.</exception>
    public static byte Pay(Request request, int bought, TicketPrice price)
    {
        Refusal.Unless(price.MayBuy(bought), eFRET_BUY_TICKET_NOT);
        request.Inventory.PayCubic(price.Next(bought));
        return (byte)(bought + 1);
    }

    public static void TopUp(Account account, EItemType ticket, int count) =>
        account.Money[(byte)ticket] = Math.Max(account.Count(ticket), count);

    static void StartWeek(Account account, DateOnly monday)
    {
        if (account.SoloDays.Week == monday)
            return;
        account.SoloDays.Week = monday;
        foreach (var hero in account.Heroes.Values)
            hero.Dungeons.m_dictDunWeek.Clear();
    }
}
