using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// The channels of every town. A channel has a room for as long as somebody is in it. A hero sent to a channel holds a
/// place there until it arrives, so that a crowd sent at once cannot overfill it; while every channel is full, one
/// more opens.
/// </summary>
sealed class Towns(TimeProvider clock)
{
    public const short ChannelCount = 3;
    public const int PlayersPerChannel = 30;

    /// <summary>How long a place is held for a hero who has not arrived.</summary>
    static readonly TimeSpan HoldFor = TimeSpan.FromSeconds(30);

    readonly record struct Place(short Town, short Channel, DateTimeOffset Until);

    readonly Dictionary<(short Town, short Channel), TownRoom> rooms = [];
    readonly Dictionary<long, Place> held = [];

    /// <summary>The channels of a town, which count from 1: at least three, and always one with room.</summary>
    public List<VTownListInfo> Channels(short town)
    {
        int last = ChannelCount;
        foreach (var (key, _) in rooms)
            if (key.Town == town)
                last = Math.Max(last, key.Channel);
        while (Enumerable.Range(1, last).All(channel => Count(town, (short)channel) >= PlayersPerChannel))
            last++;
        return
        [
            .. Enumerable
                .Range(1, last)
                .Select(channel => new VTownListInfo
                {
                    m_sChannel = (short)channel,
                    m_nUserCnt = Count(town, (short)channel),
                    m_nMaxUserCnt = PlayersPerChannel,
                }),
        ];
    }

    /// <summary>Holds a place in the channel for the account's hero, until it enters or the hold runs out.</summary>
    public void Hold(long account, short town, short channel) =>
        held[account] = new Place(town, channel, clock.GetUtcNow() + HoldFor);

    /// <summary>The room of a channel that can take another player.</summary>
    public TownRoom Open(short town, short channel, long account)
    {
        held.Remove(account);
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
        var now = clock.GetUtcNow();
        foreach (var (account, place) in held)
            if (place.Until <= now)
                held.Remove(account);
    }

    /// <summary>Those in the channel and those on their way to it.</summary>
    int Count(short town, short channel)
    {
        int count = rooms.GetValueOrDefault((town, channel))?.PlayerCount ?? 0;
        foreach (var (_, place) in held)
            if (place.Town == town && place.Channel == channel)
                count++;
        return count;
    }
}
