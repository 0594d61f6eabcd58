namespace Tarnvale.Sandbox;

/// <summary>The account's name, language and tutorials, and the updates that the client asks for by itself.</summary>
static class AccountRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_NICK_CREATE_REQ, CreateNick);
        routes.Add(eGS_NATIVE_CODE_CHANGE_REQ, ChangeLanguage);
        routes.Add(eGS_TUTO_ACCOUNT_UPDATE_REQ, MarkTutorials);
        routes.Add(eGS_DATA_UPDATE_REQ, UpdateData);
        // Whatever goes by days keeps a date, so the turn of the day has nothing to reset.
        // A player who is still in when the day turns has signed in on the new day too.
        routes.Add(
            eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ,
            request => LoginRequests.CountTheDay(request.Account, request.Now)
        );
    }

    static void CreateNick(Request request)
    {
        string nick = request.Body.Get<string>();
        var account = request.Account;
        Refusal.Unless(account.Nick.Length == 0 && IsAName(nick), eFRET_FAILED);
        Refusal.Unless(!request.Realm.Data.StringsOf(account).IsBanNick(nick), eFRET_FAILED);
        Refusal.Unless(!request.Store.IsNickTaken(nick), eFRET_NICK_SAME);
        account.Nick = nick;
        request.Answer.Put(nick);
    }

    /// <summary>A player's name, or a load-test robot's, which holds marks beside its letters but is no longer than any.</summary>
    static bool IsAName(string nick) =>
        Nickname.IsWellFormed(nick) || (Nickname.FitsLength(nick) && RobotAccounts.IsName(nick));

    static void ChangeLanguage(Request request)
    {
        byte language = request.Body.Get<byte>();
        Refusal.Unless(language < (byte)NatCode.MAX, eFRET_FAILED);
        request.Account.Language = language;
        request.Answer.Put(language);
    }

    static void MarkTutorials(Request request) =>
        request.Answer.Put(request.Account.Tutorials |= request.Body.Get<ulong>());

    static void UpdateData(Request request)
    {
        Dictionary<long, VPeriodItem> rented = [];
        List<long> expired = [];
        request
            .Answer.Put(request.Now.SecondsToNextDay)
            .Put(Alarms.Of(request.Account, request.Now).WithGuildAlarms(request.Store, request.Account));
        request.Answer.Put(GuildWarRequests.SecondsToWar(request.Store, request.Account, request.Now));
        // As the login's: the client takes this list for all that run, and an empty one ended the day's hot time at the
        // first half-hourly update, and at midnight kept the next day's away until the next start.
        request.Answer.Put(EventSeason.HotTimes(request.Now));
        request.Answer.Put(rented).Put(rented).Put(expired).Put(expired);
        // Its answer replaces the client's copy of the wheel, which is the login's.
        request.Answer.Put(LoginRequests.LuckyRoulette(request.Account, request.Now));
    }
}
