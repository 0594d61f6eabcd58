namespace Tarnvale.Sandbox;

/// <summary>
/// A guild's way to its next war, which follows from the clock: an application for two hours of the day is matched an
/// hour before the first of them that is more than an hour away, and the war lasts from that hour for an hour.
/// </summary>
public sealed class GuildWar
{
    public static readonly TimeSpan Lead = TimeSpan.FromHours(1);
    public static readonly TimeSpan Length = TimeSpan.FromHours(1);
    public static readonly short[] Hours = [18, 20, 22];

    /// <summary>How many past wars the history keeps.</summary>
    public const int KeptWars = 20;

    public short Hour1 { get; set; }
    public short Hour2 { get; set; }
    public DateTimeOffset? AppliedAt { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Draws { get; set; }
    public string LastOpponent { get; set; } = "";
    public List<VLeagueWarBattleResult> LastBattles { get; init; } = [];

    /// <summary>The players of the last war who have yet to take its reward; each who came takes it once.</summary>
    public List<long> RewardsDue { get; init; } = [];

    /// <summary>Past wars, the latest first.</summary>
    public List<VLeagueWarMatchOtherRecordInfo> History { get; init; } = [];

    /// <summary>The hour at which the applied war begins.</summary>
    public DateTimeOffset? Start => AppliedAt is { } applied ? StartOf(applied, Hour1, Hour2) : null;

    /// <summary>When a war applied for at that moment, for those hours of the day (UTC), begins.</summary>
    public static DateTimeOffset StartOf(DateTimeOffset applied, short hour1, short hour2) =>
        FirstHourAfter(applied + Lead, [hour1, hour2]);

    public EGuildWarState State(DateTimeOffset now) =>
        Start switch
        {
            null => EGuildWarState.eMatchEnable,
            { } start when now < start - Lead => EGuildWarState.eMatching,
            { } start when now < start => EGuildWarState.eMatchSuccess,
            { } start when now < start + Length => EGuildWarState.eGuildWarPlaying,
            _ => EGuildWarState.eMatchEnable,
        };

    /// <summary>Seconds until the state changes, or 0 when it waits for nothing.</summary>
    public int SecondsLeft(DateTimeOffset now)
    {
        if (Start is not { } start)
            return 0;
        var next = State(now) switch
        {
            EGuildWarState.eMatching => start - Lead,
            EGuildWarState.eMatchSuccess => start,
            EGuildWarState.eGuildWarPlaying => start + Length,
            _ => now,
        };
        return (int)Math.Ceiling((next - now).TotalSeconds);
    }

    /// <summary>Forgets an application whose war is over.</summary>
    public void Settle(DateTimeOffset now)
    {
        if (Start is { } start && now >= start + Length)
            (AppliedAt, Hour1, Hour2) = (null, 0, 0);
    }

    /// <summary>Counts a war against that guild, won 1, lost 2 or drawn 0, with the bouts each side won.</summary>
    public void Count(byte outcome, string foe, byte won, byte lost)
    {
        _ = outcome switch
        {
            1 => Wins++,
            2 => Losses++,
            _ => Draws++,
        };
        History.Insert(
            0,
            new VLeagueWarMatchOtherRecordInfo
            {
                m_strLeagueName = foe,
                m_byWin = won,
                m_byLose = lost,
                m_byResult = outcome,
            }
        );
        if (History.Count > KeptWars)
            History.RemoveRange(KeptWars, History.Count - KeptWars);
    }

    public void Apply(DateTimeOffset now, short hour1, short hour2) => (AppliedAt, Hour1, Hour2) = (now, hour1, hour2);

    public void Cancel() => (AppliedAt, Hour1, Hour2) = (null, 0, 0);

    static DateTimeOffset FirstHourAfter(DateTimeOffset earliest, short[] hours)
    {
        var day = new DateTimeOffset(earliest.UtcDateTime.Date, TimeSpan.Zero);
        for (int days = 0; ; days++)
            foreach (short hour in hours.Order())
                if (day.AddDays(days).AddHours(hour) is var start && start >= earliest)
                    return start;
    }
}
