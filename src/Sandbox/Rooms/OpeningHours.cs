namespace Tarnvale.Sandbox;

/// <summary>A span of each day, in UTC, during which a mode can be entered. It may run past midnight.</summary>
readonly record struct OpeningHours(TimeSpan Opens, TimeSpan Closes)
{
    static readonly TimeSpan day = TimeSpan.FromDays(1);

    /// <summary>From the ladder's start until the ranked season's: an open ranked mode closes the ladder.</summary>
    public static OpeningHours Ladder => Hours(DictStatic.pvpNormalStartTime, DictStatic.pvpRankStartTime);

    public static OpeningHours Ranked =>
        Hours(DictStatic.pvpRankStartTime, DictStatic.pvpRankStartTime + DictStatic.pvpRankDuringHour);

    public static OpeningHours Raid => Hours(DictStatic.WorldBoss.RaidStartTime, DictStatic.WorldBoss.RaidFinishTime);

    /// <summary>The three windows of the survival arena, whose times are written as hours x 100 + minutes.</summary>
    public static OpeningHours[] Survival =>
        [
            Clock(DictStatic.survival1st1stOpenTime, DictStatic.survival1st1stCloseTime),
            Clock(DictStatic.survival1st2ndOpenTime, DictStatic.survival1st2ndCloseTime),
            Clock(DictStatic.survival1st3rdOpenTime, DictStatic.survival1st3rdCloseTime),
        ];

    /// <summary>Equal ends mean open all day.</summary>
    public bool IsOpen(DateTimeOffset now)
    {
        var time = now.UtcDateTime.TimeOfDay;
        if (Opens == Closes)
            return true;
        return Opens < Closes ? time >= Opens && time < Closes : time >= Opens || time < Closes;
    }

    /// <summary>The whole seconds until the mode opens, 0 while it is open.</summary>
    public int SecondsToOpen(DateTimeOffset now) => IsOpen(now) ? 0 : (int)Math.Ceiling(Until(Opens, now).TotalSeconds);

    /// <summary>The whole seconds until the mode next opens or closes.</summary>
    public int SecondsToChange(DateTimeOffset now) =>
        (int)Math.Ceiling(Until(IsOpen(now) ? Closes : Opens, now).TotalSeconds);

    public static bool AnySurvivalOpen(DateTimeOffset now) => Array.Exists(Survival, window => window.IsOpen(now));

    static TimeSpan Until(TimeSpan timeOfDay, DateTimeOffset now)
    {
        var left = timeOfDay - now.UtcDateTime.TimeOfDay;
        return left <= TimeSpan.Zero ? left + day : left;
    }

    static OpeningHours Hours(int opens, int closes) =>
        new(TimeSpan.FromHours(opens % 24), TimeSpan.FromHours(closes % 24));

    static OpeningHours Clock(short opens, short closes) => new(HoursAndMinutes(opens), HoursAndMinutes(closes));

    /// <summary>2400 is the end of the day, which is the start of the next.</summary>
    static TimeSpan HoursAndMinutes(short time) =>
        new TimeSpan(time / 100, time % 100, 0) is var span && span >= day ? span - day : span;
}
