using Microsoft.Data.Sqlite;

namespace Tarnvale.Sandbox;

/// <summary>
/// Puts the battle rooms behind a socket, and runs the matchmaking that fills them. A connection enters the room that
/// the game server found for its account; from then on what it sends goes to that room's queue.
/// </summary>
sealed class BattleServer : TickingServer
{
    /// <summary>The entry requests of the kinds of room, which share their first fields.</summary>
    static readonly HashSet<EEventID> entries =
    [
        eBS_PVP_ROOM_ENTER_REQ,
        eBS_RAID_ROOM_ENTER_REQ,
        eBS_SURVIVAL_ROOM_ENTER_REQ,
        eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
    ];

    /// <summary>How often the matchmaking looks at who waits.</summary>
    static readonly TimeSpan matchingSpan = TimeSpan.FromMilliseconds(100);

    public BattleServer(Realm realm)
        : base(realm, realm.Options.Ports.Battle, matchingSpan) => realm.Presence.Evicted += Expel;

    public override async ValueTask DisposeAsync()
    {
        await base.DisposeAsync();
        List<BattleRoom> rooms;
        lock (Realm.Gate)
            rooms = Realm.Battles.TakeAll();
        rooms.ForEach(room => room.Stop());
    }

    protected override bool IsLogin(EEventID id) => entries.Contains(id);

    protected override void Serve(NetPeer peer, VEvent evt)
    {
        if (peer.Session is BattlePlayer player)
            Refusal.Unless(player.Room.Receive(player, evt) || !AwaitsAnswer(evt.m_eEventID), eFRET_ROOM_NOT_EXISTS);
        else if (entries.Contains(evt.m_eEventID))
            Enter(peer, evt.m_eEventID, evt.Read());
        else
            throw new Refusal(eFRET_ROOM_USER_NOT_EXISTS);
    }

    /// <summary>
    /// A request that its sender waits for; not a ping, which the client sends by itself all along and which a room
    /// that has closed leaves unanswered, as a lost link would.
    /// </summary>
    static bool AwaitsAnswer(EEventID id) => IsRequest(id) && id != ePing_REQ;

    protected override long? AccountOf(NetPeer peer) => (peer.Session as BattlePlayer)?.Account;

    /// <summary>An entry names its room before its account.</summary>
    protected override LoginClaim Claim(VEvent login) => ClaimOfAccount(login.Read().Get(out int _).Get<long>());

    protected override void Forget(NetPeer peer)
    {
        if (peer.Session is not BattlePlayer player)
            return;
        peer.Session = null;
        player.Room.Leave(player);
    }

    protected override void Tick() => Realm.Matching.Tick();

    /// <summary>
    /// Entry needs the login's auth code and a place in the room's match. What it costs is committed before the room
    /// seats the player and answers; a commit that fails seats nobody and is refused.
    /// </summary>
    void Enter(NetPeer peer, EEventID request, VEventBuff body)
    {
        body.Get(out int roomUid).Get(out long accountUid).Get(out short authCode).Get(out short _);
        Realm.Admit(peer, accountUid, authCode);
        var room = Realm.Battles.Find(roomUid);
        Refusal.Unless(room is not null, eFRET_ROOM_NOT_EXISTS);
        Refusal.Unless(room.EnterRequest == request, eFRET_ROOM_NOT_PERMISSION);

        using var store = Realm.Database.Begin();
        var admission = room.Admit(peer, store.Find(accountUid)!, body);
        CommitEntry(store, accountUid, room);
        room.Seat(admission);
        peer.Session = admission.Player;
    }

    /// <exception cref="Refusal">The entry's transaction could not be committed, and is dropped.</exception>
    void CommitEntry(Transaction store, long accountUid, BattleRoom room)
    {
        try
        {
            store.Commit();
        }
        catch (SqliteException fault)
        {
            Realm.Log.WriteLine(
                $"the entry of account {accountUid} to room {room.Uid} could not be stored: {fault.Message}"
            );
            throw new Refusal(eFRET_DB_EXCEPTION_HANDLED);
        }
    }

    /// <summary>A second login, or the end of the visit, takes the player out of its match.</summary>
    void Expel(long account)
    {
        foreach (var room in Realm.Battles.All)
            room.Expel(account);
    }
}
