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
    public static void Buy(Request request, ref byte boughtToday, int most, int price, int rise, EItemType ticket)
    {
        Refusal.Unless(boughtToday < most, eFRET_BUY_TICKET_NOT);
        request.Inventory.PayCubic(price + rise * boughtToday);
        boughtToday++;
        request.Inventory.Earn(ticket, 1);
        request.Answer.Put(request.Inventory.Changes);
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
