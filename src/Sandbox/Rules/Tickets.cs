namespace Tarnvale.Sandbox;

/// <summary>Dungeon tickets come back one at a time, on the period that the client counts down.</summary>
static class Tickets
{
    static TimeSpan Period => TimeSpan.FromSeconds(TicketRecovery.DungeonSeconds);

    /// <summary>Adds those that are due, and starts or stops the recovery.</summary>
    public static void Recover(Account account, DateTimeOffset now)
    {
        int held = account.Count(EItemType.TicketNormal);
        int missing = Math.Max(DictStatic.dungeonTicketMax - held, 0);
        var start = account.TicketRecoveryStart is { } running && running <= now ? running : now;
        int due = (int)Math.Min((now - start) / Period, missing);
        account.Money[(byte)EItemType.TicketNormal] = held + due;
        account.TicketRecoveryStart = due < missing ? start + due * Period : null;
    }

    public static int SecondsToNext(Account account, DateTimeOffset now) =>
        (int)Math.Ceiling(((account.TicketRecoveryStart ?? now) + Period - now).TotalSeconds);

    public static VTicketRecoverRemainSec Countdowns(Account account, DateTimeOffset now) =>
        new() { m_nDunNormalSec = SecondsToNext(account, now) };
}
