using System.Net;
using System.Security.Cryptography;

namespace Tarnvale.Sandbox;

/// <summary>Signing in, and resuming a visit on a new connection.</summary>
static class LoginRequests
{
    const short BattleServerId = 1;

    public static void Register(Routes routes)
    {
        routes.Add(eAccountLogin_REQ, LogIn);
        routes.Add(eGS_RECONNECTION_CHECK_REQ, Reconnect);
    }

    /// <summary>
    /// Outside the realm's lock, tells whose the login is and makes ready what signing up would copy, if the login's
    /// sign-in is new: the copying is what takes the longest, and a crowd of newcomers would otherwise wait for each
    /// other's under the lock. Nothing is made for an address whose sign-ups of the hour are spent, whose sign-up will be
    /// refused: a stranger's flood of them would otherwise cost the copying of each. A sign-in's tries count together,
    /// those of a known account ahead of sign-ups; one that cannot hold names nothing.
    /// </summary>
    public static SignInAhead PrepareSignIn(Realm realm, VEventBuff login, IPAddress from)
    {
        try
        {
            var signIn = ReadSignIn(login);
            bool isKnown = realm.Database.Knows(signIn);
            var signUp =
                isKnown || !realm.SignUps.Allows(from, realm.Clock.GetUtcNow())
                    ? null
                    : AccountPreparer.MakeAhead(realm.Options.NewAccounts, realm.Database.ReserveUid);
            return new(new LoginClaim(signIn, isKnown), signUp);
        }
        catch (Exception fault) when (fault is Refusal or MalformedBodyException or InvalidOperationException)
        {
            // The login itself will be refused, or served without this; the database may be closing.
            return new(default, null);
        }
    }

    static SignIn ReadSignIn(VEventBuff login)
    {
        login.Get(out short _).Get(out string id).Get(out byte service).Get(out string token);
        return new SignIn(service, id, token);
    }

    static void LogIn(Request request)
    {
        var signIn = ReadSignIn(request.Body);
        var known = request.Store.Find(signIn);
        var account = known ?? SignUp(request, signIn);
        (account.Displaced, account.Visit) = (account.Visit, NewVisit());
        account.LastSeen = request.Now;
        Tickets.Recover(account, request.Now);
        SoloTickets.Refresh(account, request.Now);
        account.Holdings.EndFinishedDailies(request.Now.GameDay);
        CountTheDay(account, request.Now);

        var described = Describe(account, request.Now);
        described.m_nGuildWarRemainSec = GuildWarRequests.SecondsToWar(request.Store, account, request.Now);
        described.m_dictAlarmInfo.WithGuildAlarms(request.Store, account);
        request.Answer.Put(described);
        request.Answer.Put(new Dictionary<short, string> { [BattleServerId] = ProtocolServer.Host });
        request.AfterCommit = () =>
        {
            var presence = request.Realm.Presence;
            presence.Detach(request.Peer);
            presence.Evict(account.Uid);
            presence.Attach(request.Peer, account.Uid);
            // A sign-in to an account that was there before holds what only its owner has; a new one proves nothing
            // until the client comes back with the codes that this answer gives it.
            if (known is not null)
                request.Peer.NoteProven();
            request.Realm.Logins.SignedIn(account.Uid, request.Peer.RemoteEndPoint.Address);
        };
    }

    /// <summary>A day on which the account signs in counts once for the achievements that count such days.</summary>
    public static void CountTheDay(Account account, DateTimeOffset now)
    {
        if (account.Feats.SignInDay == now.GameDay)
            return;
        account.Feats.SignInDay = now.GameDay;
        Deeds.Record(account, now, DictMission.ActType.LoginCount);
    }

    /// <summary>
    /// Resumes the visit on this connection if the value is the one that its login gave. The value is read alone, not
    /// the account, and a wrong one is refused and paced as a wrong auth code is. The value of a visit that a login
    /// on another device took over is refused as in use while that device holds the account, and gives the visit back
    /// once it has gone.
    /// </summary>
    static void Reconnect(Request request)
    {
        request.Body.Get(out int value).Get(out long uid);
        var from = request.Peer.RemoteEndPoint.Address;
        bool isCurrent = false;
        request.Realm.Logins.Admit(
            uid,
            from,
            LoginKey.ReconnectValue,
            () => ProveVisit(request, uid, value, out isCurrent)
        );
        if (!isCurrent)
            TakeBack(request, uid);
        request.Answer.Put(true);
        request.AfterCommit = () =>
        {
            request.Realm.Presence.Attach(request.Peer, uid);
            request.Peer.NoteProven();
            request.Realm.Logins.Welcome(uid, from);
        };
    }

    /// <summary>Whether the value is that of the account's visit, or of the one that a later login took over.</summary>
    static LoginProof ProveVisit(Request request, long uid, int value, out bool isCurrent)
    {
        isCurrent = false;
        if (value == 0 || request.Store.ReconnectValueOf(uid) is not { } current)
            return LoginProof.NothingToHold;
        isCurrent = current == value;
        return isCurrent || request.Store.ReconnectValueOf(uid, displaced: true) == value
            ? LoginProof.Holds
            : LoginProof.Wrong;
    }

    static void TakeBack(Request request, long uid)
    {
        Refusal.Unless(!request.Realm.Presence.IsOnline(uid), eFRET_ACCOUNT_ALREADY_EXIST);
        var account = request.Store.Find(uid)!;
        (account.Visit, account.Displaced) = (account.Displaced!, account.Visit);
    }

    static Account SignUp(Request request, SignIn signIn)
    {
        request.Realm.SignUps.Admit(request.Peer.RemoteEndPoint.Address, request.Now);
        var ahead = request.MadeAhead;
        var account = Newcomers.CreateAccount(request.Store, request.Now, ahead?.NextUid());
        request.Store.SetSignIn(account, signIn);
        new AccountPreparer(request.Store, request.Realm.Options, request.Now, ahead).Prepare(account);
        return account;
    }

    static Visit NewVisit() =>
        new()
        {
            AuthCode = (short)RandomNumberGenerator.GetInt32(1, short.MaxValue),
            ReconnectValue = RandomNumberGenerator.GetInt32(1, int.MaxValue),
        };

    public static VAccountInfo Describe(Account account, DateTimeOffset now) =>
        new()
        {
            m_nAccountUID = account.Uid,
            m_strNick = account.Nick,
            byStatus = (byte)(account.IsStaff ? 1 : 0),
            m_sAuthCode = account.Visit.AuthCode,
            m_nReconnectValue = account.Visit.ReconnectValue,
            m_strExportCode = account.TransferCode,
            m_byNativeCode = account.Language,
            m_unTutoAccount = account.Tutorials,
            m_dictUnitInfo = account.Heroes.ToDictionary(hero => hero.Key, hero => hero.Value.Info),
            m_byUnitSlotCnt = account.HeroSlots,
            m_sRecentUnitID = account.RecentHero,
            m_sCurTownType = account.ShownHero()?.Town ?? (short)ETownType.eFerrowTown,
            vDunListInfo = account.ShownHero()?.Dungeons ?? new(),
            m_dictItemInfo = account.Money,
            m_listConsumeItemInfo = account.Consumables,
            vTicketRecoverRemainSec = Tickets.Countdowns(account, now),
            m_byWeeklyDay = now.GameWeekday,
            m_nInitRemainSec = now.SecondsToNextDay,
            m_bAttendNewOpen = account.Attendance.IsNewPlayerOpen,
            m_vAttendAlarm = account.Attendance.Receipts(now.GameDay),
            m_dictAlarmInfo = Alarms.Of(account, now),
            m_listContentsOpenInfo = OpenContents(account),
            m_bGuild = account.GuildUid >= 0,
            m_bGuildJoin = account.GuildUid < 0,
            m_byRemainAdmob = account.Holdings.VideosLeft(now.GameDay),
            m_listChargePackInfo = account.Holdings.DescribeBought(),
            m_listChargeDailyPackInfo = account.Holdings.DescribeDailies(now.GameDay),
            m_listEventHotTime = EventSeason.HotTimes(now),
            m_vDurerivInfo = LuckyRoulette(account, now),
            m_listMissionDaily = account.ShownHero() is { } hero ? DailyDeal.Today(hero, now).Missions : [],
            m_vMissionDailyCount = account.ShownHero() is { } shown ? DailyDeal.Today(shown, now).Count : new(),
        };

    /// <summary>
    /// The heroes, the world boss, guilds, the period shop, the raid and the survival arena are open, and the rift where
    /// the account has it. The other modes are not served.
    /// </summary>
    static List<VContentsOpenInfo> OpenContents(Account account) =>
        [
            .. Enum.GetValues<EContentsOpenType>()
                .Where(content => content < EContentsOpenType.eMax)
                .Select(content => new VContentsOpenInfo
                {
                    contentsId = (byte)content,
                    isEnable =
                        content is >= EContentsOpenType.eConUnitDova and <= EContentsOpenType.eConUnitNyra
                        || (content == EContentsOpenType.eConRift && account.RiftIsOpen)
                        || content
                            is EContentsOpenType.eConWorldBoss
                                or EContentsOpenType.eConGuild
                                or EContentsOpenType.eConGuildWar
                                or EContentsOpenType.ePeriodShop
                                or EContentsOpenType.eConRaid
                                or EContentsOpenType.eConSurvival,
                }),
        ];

    /// <summary>The lucky roulette's step, and its day, which ends with the realm's day.</summary>
    public static VDurerivInfo LuckyRoulette(Account account, DateTimeOffset now) =>
        new() { step = account.Holdings.LuckyStep, remainSec = now.SecondsToNextDay };
}
