/*
 * Keeps the players of one town channel and tells them of each other. Enter places a hero and
 * connects its client, ReadyUnit introduces it to the others once it has loaded, and Leave takes
 * it out. The players, keyed by unit uid, decide who hears a relayed message, and Towns reads
 * their count to limit the room and to drop it when empty.
 */
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>
/// One channel of a town. A client learns of each other unit once: in the list that lets it start or resume, or else
/// when that unit has finished loading.
/// </summary>
sealed class TownRoom(string fieldName, TimeProvider clock)
    : HostedRoom(fieldName, FightType.Peaceful, SkipCheck.None, UniversalContents.Town, bossID: -1, clock)
{
    readonly Dictionary<int, TownPlayer> players = [];

    public int PlayerCount => players.Count;

    public TownPlayer Enter(NetPeer peer, Account account, Hero hero, bool preventHit, VEvent answer)
    {
        var record = new VCreateUnit
        {
            nickname = account.Nick,
            unitInfo = hero.Info,
            actived = true,
            preventHitTown = preventHit,
        };
        // The position must be in the record before AddUnit takes it; the uid, which nothing here
        // sets, is read only afterwards.
        Place(record, account.Visit.Arrival);
        var player = new TownPlayer(peer, account.Uid, this, AddUnit(record));
        players[record.uid] = player;

        // The answer goes out before Connect, so the client hears that it has entered before the
        // room can send it anything.
        peer.Send(answer);
        peer.OfferSideChannel();
        Connect(record.uid, peer.Send);
        peer.Send(RoomMessages.UnitAdd(record, mine: true));
        return player;
    }

    public void Leave(TownPlayer player)
    {
        players.Remove(player.Unit.uid);
        RemoveUnit(player.Unit.uid);
    }

    public override void ReadyUnit(int uid)
    {
        // An unknown uid or a unit that has already loaded is passed over, so a repeated call
        // announces nobody twice.
        if (players.GetValueOrDefault(uid) is not { Unit.isLoading: true } player)
            return;
        base.ReadyUnit(uid);
        player.Peer.Send(RoomMessages.YouCanStart(this, GetAllAlreadyFightingUnits(uid)));
        TellOthers(player, RoomMessages.UnitAdd(Describe(player.Unit), mine: false));
    }

    public void SetAsleep(TownPlayer player, bool isAsleep)
    {
        // Disconnect stops the room's own sends and the flag stops TellOthers, so sleep needs
        // both. Waking sends AwakeStart to make up for what was missed.
        player.IsAsleep = isAsleep;
        if (isAsleep)
        {
            Disconnect(player.Unit.uid);
            return;
        }
        Connect(player.Unit.uid, player.Peer.Send);
        player.Peer.Send(RoomMessages.AwakeStart(player.Unit));
    }

    public void TellOthers(TownPlayer about, VEvent message)
    {
        foreach (var player in players.Values)
            if (player != about && player.IsWatching)
                player.Peer.Send(message);
    }

    /// <summary>A fault ends this room's connections and no others.</summary>
    public void Tick()
    {
        try
        {
            Advance();
        }
        catch (Exception fault)
        {
            VirtualLog.Error($"A town has failed: {fault}");
            foreach (var player in players.Values)
                player.Peer.Close();
            // With nobody left the count is 0, so the next Towns.Tick removes the room and a later
            // entry opens a new one.
            players.Clear();
        }
    }

    static VCreateUnit Describe(UniversalUnit unit) =>
        unit.Locate(
            new VCreateUnit
            {
                nickname = unit.nickname,
                unitInfo = unit.unitInfo,
                actived = true,
                preventHitTown = unit.preventHitTown,
            }
        );

    /// <summary>In front of the gate that the hero comes through, or else at a start point.</summary>
    void Place(VCreateUnit record, Arrival arrival)
    {
        var town = ((UniversalField)field).data;
        VirtualQorin.Vector3 point;
        // A known dungeon gate wins over a known town gate; each branch also fills the record's
        // zone and pitch.
        if (town.dicDunGateEvt.ContainsKey(arrival.DungeonGate))
            point = town.GetDunGateFrontPoint(arrival.DungeonGate, ran, out record.zone, out record.pitch);
        else if (town.dicTownGateEvt.ContainsKey(arrival.FromTown))
            point = town.GetTownGateFrontPoint(arrival.FromTown, ran, out record.zone, out record.pitch);
        else
            town.GetRandomStarting(FieldEventFilter.NormalElite, out record.zone, out point, ran, out record.pitch);
        (record.x, record.y, record.z) = (point.x, point.y, point.z);
    }
}
