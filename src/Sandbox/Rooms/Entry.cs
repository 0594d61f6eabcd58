namespace Tarnvale.Sandbox;

/// <summary>
/// What a player needs to enter each kind of match: the hero's level, its hours and its ticket. The lobbies grey what is
/// closed but check nothing, so the search checks it, and the room's entry checks it again and spends the ticket.
/// </summary>
static class Entry
{
    /// <param name="found">
    /// The rooms of the kind that were found for the account and that it has yet to enter, each of which will take a
    /// ticket too: a search needs one more than these, so that every bout entered is paid for.
    /// </param>
    /// <exception cref="Refusal">The hero's level does not open the mode, it is closed now, or the account lacks its
    /// ticket.</exception>
    public static void Check(Account account, Hero hero, MatchKind kind, DateTimeOffset now, int found = 0)
    {
        ContentLevels.Require(account, hero, ContentOf(kind));
        Refusal.Unless(
            IsOpen(kind, now),
            kind == MatchKind.Survival ? eFRET_SURVIVAL_START_TIME_NOT : eFRET_PVP_TIME_NOT
        );
        Refusal.Unless(TicketOf(kind) is not { } ticket || account.Count(ticket) >= 1 + found, eFRET_TICKET_NOT_ENOUGH);
    }

    /// <summary>Spends the ticket that the kind of match costs; an account that holds none is left at none.</summary>
    public static void Pay(Account account, MatchKind kind)
    {
        if (TicketOf(kind) is { } ticket)
            account.Money[(byte)ticket] = Math.Max(0, account.Count(ticket) - 1);
    }

    public static bool IsOpen(MatchKind kind, DateTimeOffset now) =>
        kind switch
        {
            MatchKind.Ladder => OpeningHours.Ladder.IsOpen(now),
            MatchKind.Ranked => OpeningHours.Ranked.IsOpen(now),
            MatchKind.Raid => OpeningHours.Raid.IsOpen(now),
            MatchKind.Survival => OpeningHours.AnySurvivalOpen(now),
            _ => true,
        };

    static EContentsType ContentOf(MatchKind kind) =>
        kind switch
        {
            MatchKind.Ladder or MatchKind.Ranked or MatchKind.Code => EContentsType.ePVP,
            MatchKind.Raid => EContentsType.eRaid,
            MatchKind.Survival => EContentsType.eSurvival,
            _ => EContentsType.eNone,
        };

    /// <summary>A code match between friends and a raid cost nothing to enter; a raid's reward takes its ticket.</summary>
    static EItemType? TicketOf(MatchKind kind) =>
        kind switch
        {
            MatchKind.Ladder => EItemType.TicketPVPNormal,
            MatchKind.Ranked => EItemType.TicketPVPRank,
            _ => null,
        };
}
