/*
 * Dispatches the game server's events to the handlers that the areas register in one routing
 * table. For an account login, Prepare does work ahead and keeps it under the event object, where
 * Claim and Serve find it again. Serve checks the route and the sign-in, runs the handler inside a
 * transaction, commits, and only then runs the deferred action and sends the answer. Forget
 * records when a signed-in account's connection went away.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Sandbox;

/// <summary>Serves each request in one transaction, which is committed before the answer leaves.</summary>
sealed class GameServer(Realm realm) : ProtocolServer(realm, realm.Options.Ports.Game)
{
    /// <summary>
    /// An area left out of this list has none of its events served.
    /// </summary>
    static readonly Action<Routes>[] areas =
    [
        LoginRequests.Register,
        AccountRequests.Register,
        TransferRequests.Register,
        HeroRequests.Register,
        TownRequests.Register,
        DungeonRequests.Register,
        RiftRequests.Register,
        MissionRequests.Register,
        AttendanceRequests.Register,
        EquipmentRequests.Register,
        WorkshopRequests.Register,
        GemWorkshopRequests.Register,
        SetRequests.Register,
        CostumeRequests.Register,
        GemRequests.Register,
        ConsumableRequests.Register,
        ShopRequests.Register,
        FriendRequests.Register,
        GiftRequests.Register,
        MailRequests.Register,
        PvpLobbyRequests.Register,
        RaidLobbyRequests.Register,
        SurvivalLobbyRequests.Register,
        MatchRequests.Register,
        TowerRequests.Register,
        WorldBossRequests.Register,
        GoldDungeonRequests.Register,
        WeeklyDungeonRequests.Register,
        GuildRequests.Register,
        GuildMemberRequests.Register,
        GuildBuildRequests.Register,
        GuildWarRequests.Register,
        PackageRequests.Register,
        ChanceRequests.Register,
        DailyMissionRequests.Register,
        EventMissionRequests.Register,
        AchievementRequests.Register,
    ];

    readonly Routes routes = CollectRoutes();

    /// <summary>What was made ready for a request before the gate; an event that is never served takes its own away.</summary>
    readonly ConditionalWeakTable<VEvent, SignInAhead> madeAhead = [];

    protected override void Prepare(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID == eAccountLogin_REQ)
            madeAhead.AddOrUpdate(evt, LoginRequests.PrepareSignIn(Realm, evt.Read(), peer.RemoteEndPoint.Address));
    }

    protected override bool IsLogin(EEventID id) => id is eAccountLogin_REQ or eGS_RECONNECTION_CHECK_REQ;

    /// <summary>
    /// A reconnection check names its account in the body's second value, after an int that is
    /// skipped. Without prepared work, any other event gives the default claim.
    /// </summary>
    protected override LoginClaim Claim(VEvent login) =>
        madeAhead.TryGetValue(login, out var ahead) ? ahead.Claim
        : login.m_eEventID == eGS_RECONNECTION_CHECK_REQ ? ClaimOfAccount(login.Read().Get(out int _).Get<long>())
        : default;

    protected override void Serve(NetPeer peer, VEvent evt)
    {
        var id = evt.m_eEventID;
        var handle = routes.GetValueOrDefault(id) ?? throw new Refusal(eFRET_FAILED);
        // Only the login events may come from a connection that has no account yet.
        Refusal.Unless(IsLogin(id) || Presence.AccountOf(peer) is not null, eFRET_WRONG_AUTH_CODE);

        var answer = AnswerTo(id);
        using var store = Realm.Database.Begin();
        var request = new Request(Realm, peer, store, evt.Read(), answer.Write())
        {
            MadeAhead = madeAhead.TryGetValue(evt, out var ahead) ? ahead.SignUp : null,
        };
        handle(request);
        // Runs after the handler, when the request's gold and found parts are complete, and before
        // the commit.
        Deeds.RecordGoldAndFinds(request);
        store.Commit();
        // A handler that throws never gets here, so neither its changes are committed nor its
        // deferred action run.
        request.AfterCommit?.Invoke();
        if (IsRequest(id))
            peer.Send(answer);
    }

    protected override void Forget(NetPeer peer)
    {
        if (Presence.AccountOf(peer) is not { } uid)
            return;
        // The account id was read above because Detach clears it from the connection. A connection
        // replaced by a newer login has already been detached, so it returns early.
        Realm.Presence.Detach(peer);
        using var store = Realm.Database.Begin();
        store.NoteLastSeen(uid, Realm.Clock.GetUtcNow());
        store.Commit();
    }

    /// <summary>
    /// Routes is a dictionary and Add throws on a key it already has, so two handlers for one event
    /// fail here, not at a request.
    /// </summary>
    internal static Routes CollectRoutes()
    {
        Routes routes = [];
        foreach (var register in areas)
            register(routes);
        return routes;
    }
}
