namespace Tarnvale.Sandbox;

/// <summary>The event missions run from Monday to Monday; the hot time and the lucky roulette until the day's end.</summary>
static class EventSeason
{
    /// <summary>The one hot time: more experience from normal stages.</summary>
    public const EEventHotTime HotTime = EEventHotTime.eNormalDunExp;
    public const float HotTimeRate = 1.5f;

    /// <summary>The record of an event mission in this week's season, begun anew when an older one has run out.</summary>
    public static VEventMissionInfo Record(Request request, DictEventMission row) =>
        Record(request.Account, request.Now, row);

    public static VEventMissionInfo Record(Account account, DateTimeOffset now, DictEventMission row)
    {
        var feats = account.Feats;
        if (feats.Events.TryGetValue(row.id, out var held) && held.m_dtExpireTime <= now.UtcDateTime)
            feats.Events.Remove(row.id);
        return feats.Event(row, SeasonEnd(now));
    }

    public static List<VEventHotTime> HotTimes(DateTimeOffset now) =>
        [
            new()
            {
                m_byID = (byte)HotTime,
                m_fRate = HotTimeRate,
                m_bOpen = true,
                m_nRemainSec = now.SecondsToNextDay,
            },
        ];

    static DateTime SeasonEnd(DateTimeOffset now)
    {
        var nextMonday = now.GameDay.WeekStart.AddDays(7);
        return nextMonday.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc);
    }
}
