namespace Tarnvale.Sandbox;

/// <summary>
/// The search for a PvP bout, a raid party or a place in the survival arena. A search is accepted first; the notice
/// that names its room follows once it is found. A cancel is always answered, since a client that starts something
/// else waits for that answer first.
/// </summary>
static class MatchRequests
{
    /// <summary>Longer codes are no code that a player could have typed.</summary>
    const int LongestCode = 20;

    const int LongestSpeech = 60;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_PVP_NORMAL_MATCH_REQ, request => Queue(request, MatchKind.Ladder, ""));
        routes.Add(eGS_PVP_RANK_MATCH_REQ, request => Queue(request, MatchKind.Ranked, ""));
        routes.Add(eGS_PVP_CODE_MATCH_REQ, request => Queue(request, MatchKind.Code, ReadCode(request)));
        routes.Add(eGS_RAID_MATCH_REQ, request => QueueRaid(request, withCode: false));
        routes.Add(eGS_RAID_CODE_MATCH_REQ, request => QueueRaid(request, withCode: true));
        routes.Add(eGS_SURVIVAL_MATCH_REQ, request => Queue(request, MatchKind.Survival, ""));
        routes.Add(eGS_PVP_MATCH_CANCEL_REQ, Cancel);
        routes.Add(eGS_RAID_MATCH_CANCEL_REQ, Cancel);
        routes.Add(eGS_SURVIVAL_MATCH_CANCEL_REQ, Cancel);
    }

    /// <summary>Whatever the search was, and whether or not one ran.</summary>
    static void Cancel(Request request) => request.Realm.Matching.Cancel(request.Account.Uid);

    /// <summary>The battle server that the client prefers is not read: there is one, and robots name none.</summary>
    static void Queue(Request request, MatchKind kind, string key)
    {
        PvpLadder.Refresh(request.Account, request.Now);
        CheckRoomsHeld(request);
        int found = request.Realm.Battles.AwaitingEntry(request.Account.Uid, kind);
        Entry.Check(request.Account, request.Hero, kind, request.Now, found);
        request.Realm.Matching.Join(new MatchTicket(request.Account.Uid, kind, key, "", request.Now));
    }

    static void QueueRaid(Request request, bool withCode)
    {
        request.Body.Get(out byte difficulty).Get(out string speech);
        string code = withCode ? Trimmed(request.Body.Get<string>(), LongestCode) : "";
        request.Body.Get(out short _);
        Entry.Check(request.Account, request.Hero, MatchKind.Raid, request.Now);
        CheckRoomsHeld(request);
        Refusal.Unless(RaidRoom.Boss(difficulty) is not null, eFRET_FAILED);
        Refusal.Unless(difficulty <= RaidRoom.ActiveDifficulty(request.Account), eFRET_PRV_RAID_NOT);
        var ticket = new MatchTicket(
            request.Account.Uid,
            MatchKind.Raid,
            $"{difficulty}/{code}",
            Trimmed(TextRules.WithoutControls(speech), LongestSpeech),
            request.Now
        )
        {
            RaidDifficulty = difficulty,
            Speaker = request.Hero.Info.uidUnit,
        };
        request.Realm.Matching.Join(ticket);
    }

    /// <summary>A search opens a room once it is found, so an account that holds its most rooms searches no more.</summary>
    static void CheckRoomsHeld(Request request) =>
        Refusal.Unless(
            request.Realm.Battles.HeldBy(request.Account.Uid) < request.Realm.Options.MostRoomsHeld,
            eFRET_ROOM_NOT_PERMISSION
        );

    static string ReadCode(Request request)
    {
        string code = request.Body.Get<string>();
        Refusal.Unless(code.Length is > 0 and <= LongestCode, eFRET_FAILED);
        return code;
    }

    static string Trimmed(string text, int longest) => text.Length <= longest ? text : text[..longest];
}
