using Universal;

namespace Tarnvale.Core.Room;

/// <summary>Builds the messages that a room sends to its clients. Each copies what it is given.</summary>
public static class RoomMessages
{
    /// <param name="mine">True on the one copy that announces the receiver's own unit.</param>
    public static VEvent UnitAdd(VCreateUnit unit, bool mine) =>
        Direct(EEventID.eUnitAdd_NOT, body => body.Put(unit).Put(mine));

    public static VEvent UnitRemove(int uid) => Direct(EEventID.eUnitRemove_NOT, body => body.Put(uid));

    public static VEvent ActionChanged(VEventBuff report, SendHow sendHow)
    {
        var message = Nested(EEventID.eActionChanged_NOT, report);
        message.m_bReliable = sendHow != SendHow.UDP;
        return message;
    }

    public static VEvent PingAnswer(UniversalWorld room, float timeSend) =>
        Nested(
            EEventID.ePing_ACK,
            new VEventBuff(false).Put(timeSend).Put(room.averageUpdateDelta).Put(room.recentFps)
        );

    public static VEvent UnitRevived(UniversalUnit unit) =>
        Nested(EEventID.eUnitRevived_NOT, new VEventBuff(false).Put(unit.Locate(new VLocatedUnit())));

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

    public static VEvent SyncFarUnit(VEventBuff positions) => Nested(EEventID.eSyncFarUnit_NOT, positions);

    public static VEvent DamageReport(VEventBuff log) => Nested(EEventID.eDamageReport_NOT, log);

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

    private static VEvent Nested(EEventID id, VEventBuff nested)
    {
        var message = new VEvent(id);
        message.Write().Put(nested);
        return message;
    }
}
