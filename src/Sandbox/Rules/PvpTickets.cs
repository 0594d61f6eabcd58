namespace Tarnvale.Sandbox;

/// <summary>
/// Ladder tickets come back one at a time while some are missing; ranked tickets are topped up to the day's count
/// each day.
/// </summary>
static class PvpTickets
{
    static TimeSpan Period => TimeSpan.FromSeconds(TicketRecovery.PvpSeconds);

    public static void Recover(Account account, DateTimeOffset now)
    {
        var pvp = account.Pvp;
        if (pvp.RankTicketDay != now.GameDay)
        {
            pvp.RankTicketDay = now.GameDay;
            SoloTickets.TopUp(account, EItemType.TicketPVPRank, DictStatic.pvpRankTicketDailyReset);
        }
        int held = account.Count(EItemType.TicketPVPNormal);
        int missing = Math.Max(DictStatic.pvpNormalTicketMax - held, 0);
        var start = pvp.TicketRecoveryStart is { } running && running <= now ? running : now;
        int due = (int)Math.Min((now - start) / Period, missing);
        account.Money[(byte)EItemType.TicketPVPNormal] = held + due;
        pvp.TicketRecoveryStart = due < missing ? start + due * Period : null;
    }

    /// <summary>The client counts this down, and asks again at 0.</summary>
    public static int SecondsToNext(Account account, DateTimeOffset now) =>
        account.Pvp.TicketRecoveryStart is { } start
            ? Math.Max((int)Math.Ceiling((start + Period - now).TotalSeconds), 1)
            : 0;
}
