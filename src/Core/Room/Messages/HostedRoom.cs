using Universal;

namespace Tarnvale.Core.Room;

/// <summary>
/// A room whose outputs leave as room messages. A server connects each player's unit to its connection, passes what
/// the player sends to <see cref="RoomInput.Receive"/>, and overrides what its rules care about: deaths, loot, skips.
/// The messages that leave every tick are written into one message that the room reuses, so a tick makes no garbage.
/// </summary>
public class HostedRoom(
    string fieldName,
    FightType fightType,
    SkipCheck skipCheck,
    UniversalContents contents,
    short bossID,
    TimeProvider? clock = null,
    Random? random = null
) : UniversalWorld(fieldName, fightType, skipCheck, contents, bossID, clock, random)
{
    /// <summary>A report and the envelope of the message that carries it.</summary>
    private const int OutgoingCapacity = UniversalUnit.ReportCapacity + 16;

    /// <summary>A ping answer or a revived unit's place.</summary>
    private const int NestedCapacity = 64;

    private readonly Dictionary<int, Action<VEvent>> players = [];
    private readonly VEvent outgoing = new(default) { m_vBuff = new(OutgoingCapacity) };
    private readonly VEventBuff nestedBody = new(NestedCapacity);
    private readonly VLocatedUnit revivedPlace = new();

    /// <summary>The walks that the players asked for since the last tick, the latest of each unit.</summary>
    private readonly Dictionary<int, (float X, float Z)> walks = [];

    /// <summary>One tick of the room: the walks asked for since the last, and then its update.</summary>
    public void Advance()
    {
        StartWalks();
        Update();
    }

    /// <summary>
    /// Keeps the walk for the room's next tick, where a unit's latest walk is taken: every walk is told to everybody in
    /// the room, so a client that asked for walks without pause would have all of them sent to every player, more than
    /// a slow link carries, until the players' connections closed.
    /// </summary>
    public override void AiMoving(int uid, float x, float z) => walks[uid] = (x, z);

    private void StartWalks()
    {
        foreach (var (uid, (x, z)) in walks)
            base.AiMoving(uid, x, z);
        walks.Clear();
    }

    /// <summary>Delivers the room's messages to the unit's player from now on.</summary>
    /// <param name="send">
    /// Must not change the message, which other players receive too, nor keep it once it returns: the room writes its
    /// next message into the same one.
    /// </param>
    public void Connect(int uid, Action<VEvent> send) => players[uid] = send;

    /// <summary>Stops the delivery and leaves the unit in the room.</summary>
    public void Disconnect(int uid) => players.Remove(uid);

    public void SendTo(int uid, VEvent message) => players.GetValueOrDefault(uid)?.Invoke(message);

    public void Broadcast(VEvent message, int exceptUid = ActionReport.WholeRoom)
    {
        foreach (var (uid, send) in players)
        {
            if (uid != exceptUid)
                send(message);
        }
    }

    /// <summary>Also disconnects the unit's player and tells the others.</summary>
    public override void RemoveUnit(int uid)
    {
        if (FindUnit(uid) is null)
            return;
        base.RemoveUnit(uid);
        Disconnect(uid);
        Broadcast(RoomMessages.UnitRemove(uid));
    }

    public override void OnActionChanged(int promoter, VEventBuff buff, SendHow sendHow)
    {
        var message = RoomMessages.ActionChanged(outgoing, buff, sendHow);
        if (!units.distanceManaging || sendHow == SendHow.TCP_IgnoreDistance)
        {
            Broadcast(message);
            return;
        }
        foreach (int uid in _CollectNear(promoter))
            SendTo(uid, message);
    }

    public override void OnSyncFarUnit(int targetUid, VEventBuff buff) =>
        SendTo(targetUid, RoomMessages.SyncFarUnit(outgoing, buff));

    public override void OnPingRequested(int uid, float timeSend) =>
        SendTo(uid, RoomMessages.PingAnswer(outgoing, nestedBody, this, timeSend));

    public override void OnUnitRevived(UniversalUnit unit) =>
        Broadcast(RoomMessages.UnitRevived(outgoing, nestedBody, revivedPlace, unit));

    public override void OnCubeChanged(VCubeChanged cubeChanged) => Broadcast(RoomMessages.CubeChanged(cubeChanged));

    public override void OnDroneFly(VDroneFly droneFly) => Broadcast(RoomMessages.FlyDrone(droneFly));

    public override void OnTakeDroneItem(VTakeDroneItem takeDroneItem) =>
        Broadcast(RoomMessages.TakeDroneItem(takeDroneItem));

    public override void OnDamageLog(int uid, VEventBuff buff) =>
        SendTo(uid, RoomMessages.DamageReport(outgoing, buff));

    public override void OnUnitDied(UniversalUnit unit) { }

    public override void OnMaterialChanged(int uid, EItemType itemType, int amounts) { }

    public override void OnAllSkipped() { }
}
