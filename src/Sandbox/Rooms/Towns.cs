using Universal;

namespace Tarnvale.Sandbox;

/// <summary>The channels of every town. A channel has a room for as long as somebody is in it.</summary>
sealed class Towns(TimeProvider clock)
{
    public const short ChannelCount = 3;
    public const int PlayersPerChannel = 30;

    readonly Dictionary<(short Town, short Channel), TownRoom> rooms = [];

    /// <summary>The channels of a town, which count from 1.</summary>
    public List<VTownListInfo> Channels(short town) =>
        [
            .. Enumerable
                .Range(1, ChannelCount)
                .Select(channel => new VTownListInfo
                {
                    m_sChannel = (short)channel,
                    m_nUserCnt = rooms.GetValueOrDefault((town, (short)channel))?.PlayerCount ?? 0,
                    m_nMaxUserCnt = PlayersPerChannel,
                }),
        ];

    /// <summary>The room of a channel that can take another player.</summary>
    public TownRoom Open(short town, short channel)
    {
        if (!rooms.TryGetValue((town, channel), out var room))
        {
            string? field = DictField.Get(town)?.resource;
            Refusal.Unless(field is not null && FieldData.Get(field) is not null, eFRET_ROOM_NOT_EXISTS);
            rooms[(town, channel)] = room = new TownRoom(field, clock);
        }
        Refusal.Unless(room.PlayerCount < PlayersPerChannel, eFRET_CHANNEL_MAX);
        return room;
    }

    public void Tick()
    {
        foreach (var (key, room) in rooms)
        {
            if (room.PlayerCount == 0)
                rooms.Remove(key);
            else
                room.Tick();
        }
    }
}
