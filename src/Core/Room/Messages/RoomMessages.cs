using Universal;

namespace Tarnvale.Core.Room;

/// <summary>
/// Builds the messages that a room sends to its clients. Each copies what it is given. Those that a room sends every
/// tick are written into a message that the caller reuses, which they empty first.
/// </summary>
public static class RoomMessages
{
    /// <param name="mine">True on the one copy that announces the receiver's own unit.</param>
    public static VEvent UnitAdd(VCreateUnit unit, bool mine) =>
        Direct(EEventID.eUnitAdd_NOT, body => body.Put(unit).Put(mine));

    public static VEvent UnitRemove(int uid) => Direct(EEventID.eUnitRemove_NOT, body => body.Put(uid));

    public static VEvent ActionChanged(VEvent into, VEventBuff report, SendHow sendHow)
    {
        Nested(into, EEventID.eActionChanged_NOT, report).m_bReliable = sendHow != SendHow.UDP;
        return into;
    }

    /// <param name="scratch">Holds the nested body on its way; emptied first.</param>
    public static VEvent PingAnswer(VEvent into, VEventBuff scratch, UniversalWorld room, float timeSend) =>
        Nested(
            into,
            EEventID.ePing_ACK,
            Emptied(scratch).Put(timeSend).Put(room.averageUpdateDelta).Put(room.recentFps)
        );

    /// <param name="scratch">Holds the nested body on its way; emptied first.</param>
    /// <param name="located">Filled with the unit's place.</param>
    public static VEvent UnitRevived(VEvent into, VEventBuff scratch, VLocatedUnit located, UniversalUnit unit) =>
        Nested(into, EEventID.eUnitRevived_NOT, Emptied(scratch).Put(unit.Locate(located)));

    /// <summary>The permission to start, with the units to create and, in the cube arena, its grid.</summary>
    public static VEvent YouCanStart(UniversalWorld room, List<VAlreadyFightingUnit> others)
    {
        var message = Direct(EEventID.eYouCanStart_NOT, body => body.Put(others));
        if (room.field is UniversalFieldCube arena)
            message.Write().Put(arena.GetCubeStates());
        return message;
    }

    /// <summary>A town's answer to a client that resumes after a pause.</summary>
    public static VEvent AwakeStart(UniversalUnit sleeper) =>
        Direct(
            EEventID.eAwakeStart_NOT,
            body => body.Put(sleeper.room.GetAllAlreadyFightingUnits(sleeper.uid)).PutPoint(sleeper.GetPos())
        );

    public static VEvent SyncFarUnit(VEvent into, VEventBuff positions) =>
        Nested(into, EEventID.eSyncFarUnit_NOT, positions);

    public static VEvent DamageReport(VEvent into, VEventBuff log) => Nested(into, EEventID.eDamageReport_NOT, log);

    public static VEvent CubeChanged(VCubeChanged change) =>
        Direct(EEventID.eCubeChanged_NOT, body => body.Put(change));

    public static VEvent FlyDrone(VDroneFly flight) => Direct(EEventID.eFlyDrone_NOT, body => body.Put(flight));

    public static VEvent TakeDroneItem(VTakeDroneItem take) =>
        Direct(EEventID.eTakeDroneItem_NOT, body => body.Put(take));

    private static VEvent Direct(EEventID id, Action<VEventBuff> writeBody)
    {
        var message = new VEvent(id);
        writeBody(message.Write());
        return message;
    }

    private static VEvent Nested(VEvent into, EEventID id, VEventBuff nested)
    {
        Reuse(into, id).Write().Put(nested);
        return into;
    }

    /// <summary>Makes the message new again, keeping the storage of its body.</summary>
    private static VEvent Reuse(VEvent message, EEventID id)
    {
        message.m_eEventID = id;
        message.m_eRetValue = VError.eFRET_OK;
        message.m_bReliable = true;
        message.m_vBuff.Clear();
        return message;
    }

    private static VEventBuff Emptied(VEventBuff buff)
    {
        buff.Clear();
        return buff;
    }
}
