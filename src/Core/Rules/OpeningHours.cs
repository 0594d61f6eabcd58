namespace Tarnvale.Core.Rules;

/// <summary>
/// A span of each day, in UTC, during which a mode can be entered; it may run past midnight. The lobbies count down to
/// its ends and the server lets players in while it lasts.
/// </summary>
/// <param name="Opens">The time of day at which it opens.</param>
/// <param name="Span">How long it stays open, from nothing to the whole day.</param>
public readonly record struct OpeningHours(TimeSpan Opens, TimeSpan Span)
{
    static readonly TimeSpan day = TimeSpan.FromDays(1);
    const int HoursADay = 24;

    /// <summary>From the ladder's start until the ranked mode's: an open ranked mode closes the ladder.</summary>
    public static OpeningHours Ladder =>
        Hours(
            DictStatic.pvpNormalStartTime,
            HoursADay - LadderClosedHours(DictStatic.pvpNormalStartTime, DictStatic.pvpRankStartTime)
        );

    public static OpeningHours Ranked => Hours(DictStatic.pvpRankStartTime, DictStatic.pvpRankDuringHour);

    public static OpeningHours Raid =>
        Hours(
            DictStatic.WorldBoss.RaidStartTime,
            RaidHours(DictStatic.WorldBoss.RaidStartTime, DictStatic.WorldBoss.RaidFinishTime)
        );

    /// <summary>The three windows of the survival arena, whose times are written as hours x 100 + minutes.</summary>
    public static OpeningHours[] Survival =>
        [
            Clock(DictStatic.survival1st1stOpenTime, DictStatic.survival1st1stCloseTime),
            Clock(DictStatic.survival1st2ndOpenTime, DictStatic.survival1st2ndCloseTime),
            Clock(DictStatic.survival1st3rdOpenTime, DictStatic.survival1st3rdCloseTime),
        ];

    /// <summary>The seconds from the ranked mode's opening, which closes the ladder, to the ladder's next.</summary>
    public static int LadderClosedSeconds =>
        LadderClosedHours(DictStatic.pvpNormalStartTime, DictStatic.pvpRankStartTime)
        * (int)TimeSpan.FromHours(1).TotalSeconds;

    /// <summary>
    /// The hours from the ranked mode's start to the ladder's: a whole day when both start together. A ladder that
    /// starts after the ranked mode opens again that same day.
    /// </summary>
    public static int LadderClosedHours(int ladderStart, int rankedStart) =>
        HoursADay - Modulo(rankedStart - ladderStart, HoursADay);

    /// <summary>The raid's hours a day: until the finish hour, the next day's when it is below the start hour.</summary>
    public static int RaidHours(int start, int finish) => finish - start + (finish < start ? HoursADay : 0);

    /// <summary>The time of day at which it closes.</summary>
    public TimeSpan Closes => Opens + Span is var closes && closes >= day ? closes - day : closes;

    public bool IsOpen(DateTimeOffset now) => SinceOpening(now) < Span;

    /// <summary>The whole seconds until the mode opens, 0 while it is open.</summary>
    public int SecondsToOpen(DateTimeOffset now) => IsOpen(now) ? 0 : Seconds(day - SinceOpening(now));

    /// <summary>The whole seconds until the mode next opens or closes.</summary>
    public int SecondsToChange(DateTimeOffset now) => Seconds((IsOpen(now) ? Span : day) - SinceOpening(now));

    public static bool AnySurvivalOpen(DateTimeOffset now) => Array.Exists(Survival, window => window.IsOpen(now));

    TimeSpan SinceOpening(DateTimeOffset now) =>
        now.UtcDateTime.TimeOfDay - Opens is var since && since < TimeSpan.Zero ? since + day : since;

    static int Seconds(TimeSpan span) => (int)Math.Ceiling(span.TotalSeconds);

    static int Modulo(int value, int by) => (value % by + by) % by;

    static OpeningHours Hours(int opens, int hours) =>
        new(TimeSpan.FromHours(Modulo(opens, HoursADay)), TimeSpan.FromHours(Math.Clamp(hours, 0, HoursADay)));

    /// <summary>Equal ends mean open all day; 2400 is the end of the day, which is the start of the next.</summary>
    static OpeningHours Clock(short opens, short closes)
    {
        var (from, to) = (HoursAndMinutes(opens), HoursAndMinutes(closes));
        var span = to - from;
        return new(from, span <= TimeSpan.Zero ? span + day : span);
    }

    static TimeSpan HoursAndMinutes(short time) =>
        new TimeSpan(time / 100, time % 100, 0) is var span && span >= day ? span - day : span;
}
