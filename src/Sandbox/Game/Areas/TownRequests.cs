/*
 * Chooses the channel for the hero's town, records it on the visit and with the realm's Towns, and
 * answers with the host and port to connect to. FindTownServer and ChangeTown let FindRoom pick a
 * channel, while ChangeChannel checks the one the client names.
 */
namespace Tarnvale.Sandbox;

/// <summary>Decides the town and channel that a hero enters next, and hands out the town server's address.</summary>
static class TownRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_TO_OTHER_SERVER_READY_REQ, FindTownServer);
        routes.Add(eGS_CHANNEL_LIST_REQ, ListChannels);
        routes.Add(eGS_TOWN_CHANNEL_CHANGE_REQ, ChangeChannel);
        routes.Add(eGS_TOWN_CHANGE_REQ, ChangeTown);
    }

    static void FindTownServer(Request request)
    {
        Refusal.Unless(request.Body.Get<byte>() == (byte)ENetType.eTS, eFRET_FAILED);
        // Must precede the answer, as it refuses when the town has no room. The count sent below
        // covers full channels too.
        FindRoom(request);
        request.Answer.Put((byte)ENetType.eTS);
        PutAddress(request).Put((short)request.Realm.Towns.Channels(request.Hero.Town).Count);
    }

    static void ListChannels(Request request) =>
        request.Answer.Put(
            request.Realm.Towns.Channels(Town(request.Body.Get<short>())).ToDictionary(info => info.m_sChannel)
        );

    static void ChangeChannel(Request request)
    {
        short channel = request.Body.Get<short>();
        var visit = request.Account.Visit;
        var target = request.Realm.Towns.Channels(request.Hero.Town).Find(info => info.m_sChannel == channel);
        Refusal.Unless(target is not null, eFRET_CHANNEL_NOT_EXISTS);
        Refusal.Unless(channel != visit.Channel, eFRET_CHANNEL_CHANGE_SAME);
        Refusal.Unless(HasRoom(target), eFRET_CHANNEL_MAX);
        (visit.Channel, visit.Arrival) = (channel, default);
        request.Realm.Towns.Hold(request.Account.Uid, request.Hero.Town, channel);
        request.Answer.Put((byte)ENetType.eTS);
        PutAddress(request).Put(channel);
    }

    /// <summary>Also the way back from a dungeon, whose run ends with it.</summary>
    static void ChangeTown(Request request)
    {
        request.Body.Get(out short fromTown).Get(out short gate).Get(out short town);
        var visit = request.Account.Visit;
        // Town throws for an id that is not a town, before the hero or the visit has changed.
        request.Hero.Town = Town(town);
        (visit.Arrival, visit.Dungeon) = (new Arrival(fromTown, gate), null);
        // FindRoom reads Hero.Town and may change the visit's channel, so it runs after the town
        // is set and before the channel is written to the answer.
        FindRoom(request);
        request.Answer.Put(town).Put(fromTown).Put(gate).Put(visit.Channel);
        PutAddress(request);
    }

    /// <summary>Keeps the visit's channel unless that is full.</summary>
    static void FindRoom(Request request)
    {
        var visit = request.Account.Visit;
        // With channel 1 full and 2 and 3 open, a visit on 1 moves to 2 and a visit on 3 stays.
        // After a change of town the old channel number is tried in the new town first.
        var open = request.Realm.Towns.Channels(request.Hero.Town).FindAll(HasRoom);
        Refusal.Unless(open.Count > 0, eFRET_CHANNEL_MAX);
        if (!open.Exists(info => info.m_sChannel == visit.Channel))
            visit.Channel = open[0].m_sChannel;
        request.Realm.Towns.Hold(request.Account.Uid, request.Hero.Town, visit.Channel);
    }

    /// <summary>
    /// A channel whose count equals its maximum is full.
    /// </summary>
    static bool HasRoom(VTownListInfo channel) => channel.m_nUserCnt < channel.m_nMaxUserCnt;

    static short Town(short id) =>
        DictField.Get(id) is { isTown: true } ? id : throw new Refusal(eFRET_ROOM_NOT_EXISTS);

    /// <summary>
    /// Returns the answer so that callers can append their own fields after the host and port.
    /// </summary>
    static VEventBuff PutAddress(Request request) =>
        request.Answer.Put(ProtocolServer.Host).Put((ushort)request.Realm.Options.PublicPorts.Town);
}
