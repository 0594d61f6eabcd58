using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>Puts the town rooms behind a socket. Input and ticks take turns under the gate.</summary>
sealed class TownServer : TickingServer
{
    /// <summary>The while in which an account's entries count toward its most.</summary>
    static readonly TimeSpan entryWindow = TimeSpan.FromSeconds(10);

    readonly Dictionary<long, TownPlayer> players = [];
    readonly RecentCounts<long> entries;

    public TownServer(Realm realm)
        : base(realm, realm.Options.Ports.Town, TimeSpan.FromSeconds(1 / UniversalWorld.PREFER_FPS))
    {
        entries = new(realm.Options.MostTownEntries, entryWindow, realm.Clock);
        realm.Presence.Evicted += Expel;
    }

    protected override bool IsLogin(EEventID id) => id == eTS_TOWN_ENTER_REQ;

    protected override void Serve(NetPeer peer, VEvent evt)
    {
        if (peer.Session is TownPlayer player)
            Serve(player, evt);
        else if (evt.m_eEventID == eTS_TOWN_ENTER_REQ)
            Enter(peer, evt.Read());
        else
            throw new Refusal(eFRET_ROOM_USER_NOT_EXISTS);
    }

    protected override long? AccountOf(NetPeer peer) => (peer.Session as TownPlayer)?.Account;

    protected override void Forget(NetPeer peer)
    {
        if (peer.Session is not TownPlayer player)
            return;
        peer.Session = null;
        players.Remove(player.Account);
        player.Room.Leave(player);
    }

    protected override void Tick() => Realm.Towns.Tick();

    /// <summary>
    /// The hero, its town and the channel are those that the game server has settled on. Everybody in the channel is told
    /// of each entry, so an account enters only so often; only the entries whose auth code holds count, so that nobody
    /// else can spend them.
    /// </summary>
    void Enter(NetPeer peer, VEventBuff body)
    {
        body.Get(out long accountUid).Get(out short authCode).Get(out bool preventHit);
        Realm.Admit(peer, accountUid, authCode);
        Refusal.Unless(!entries.IsFull(accountUid), eFRET_TIME_NOT);
        var account = Realm.Database.Read(accountUid)!;
        var hero = account.Heroes.GetValueOrDefault(account.Visit.Hero ?? -1);
        Refusal.Unless(hero is not null, eFRET_ROOM_NOT_PERMISSION);
        Expel(accountUid);

        var room = Realm.Towns.Open(hero.Town, account.Visit.Channel, accountUid);
        var answer = AnswerTo(eTS_TOWN_ENTER_REQ);
        answer.Write().Put(account.Visit.Channel).Put(hero.Town);
        peer.Session = players[accountUid] = room.Enter(peer, account, hero, preventHit, answer);
        entries.Add(accountUid);
    }

    void Serve(TownPlayer player, VEvent evt)
    {
        switch (evt.m_eEventID)
        {
            case eCostumeOn_NOT or eCostumeOff_NOT or eEquipOn_NOT or eEquipOff_NOT:
                if (Realm.Database.Read(player.Account)!.Heroes.TryGetValue(player.Unit.unitInfo!.idUnit, out var hero))
                    LookChanges.Relay(player, evt, hero.Info);
                break;
            case eSleepAwake_NOT:
                player.Room.SetAsleep(player, evt.Read().Get<bool>());
                break;
            case eReadyLog_NOT:
                break;
            default:
                Refusal.Unless(player.Room.Receive(player.Unit.uid, evt), eFRET_FAILED);
                break;
        }
    }

    void Expel(long account)
    {
        if (!players.TryGetValue(account, out var player))
            return;
        Forget(player.Peer);
        player.Peer.Close();
    }
}
