namespace Tarnvale.Sandbox;

/// <summary>
/// The tower's seasons and the world boss's periods, counted on the sandbox's clock from one fixed Monday, so that
/// every sandbox agrees on them and a shifted clock moves them.
/// </summary>
static class Seasons
{
    static readonly DateTimeOffset Epoch = new(2026, 1, 5, 0, 0, 0, TimeSpan.Zero);

    static TimeSpan TowerSeason => TimeSpan.FromDays(Math.Max((int)DictTowerStatic.seasonDay, 1));

    static TimeSpan BossOpen => TimeSpan.FromDays(DictStatic.WorldBoss.playDay);

    static TimeSpan BossCycle => BossOpen + TimeSpan.FromDays(DictStatic.WorldBoss.cooltimeDay);

    public static int TowerSeasonOf(DateTimeOffset now) => (int)Math.Floor((now - Epoch) / TowerSeason);

    public static int SecondsToSeasonEnd(DateTimeOffset now) =>
        SecondsUntil(Epoch + (TowerSeasonOf(now) + 1) * TowerSeason, now);

    /// <summary>The boss's period: its open days followed by its rest days.</summary>
    public static long BossPeriodOf(DateTimeOffset now) => (long)Math.Floor((now - Epoch) / BossCycle);

    public static bool BossIsOpen(DateTimeOffset now) => now - PeriodStart(BossPeriodOf(now)) < BossOpen;

    /// <summary>To the end of the open days while they last, else to the next period.</summary>
    public static int SecondsToBossChange(DateTimeOffset now)
    {
        var start = PeriodStart(BossPeriodOf(now));
        return SecondsUntil(BossIsOpen(now) ? start + BossOpen : start + BossCycle, now);
    }

    /// <summary>The last period whose open days are over.</summary>
    public static long FinishedBossPeriod(DateTimeOffset now) => BossPeriodOf(now) - (BossIsOpen(now) ? 1 : 0);

    static TimeSpan PvpSeason => TimeSpan.FromDays(Math.Max((int)DictStatic.pvpRankSeasonLength, 1));

    static TimeSpan SurvivalSeason => TimeSpan.FromDays(Math.Max(DictStatic.survivalSeasonDays, 1));

    /// <summary>Ranked PvP seasons count from 1.</summary>
    public static int PvpSeasonOf(DateTimeOffset now) => (int)Math.Floor((now - Epoch) / PvpSeason) + 1;

    public static int SecondsToPvpSeasonEnd(DateTimeOffset now) =>
        SecondsUntil(Epoch + PvpSeasonOf(now) * PvpSeason, now);

    /// <summary>Survival seasons count from 1.</summary>
    public static int SurvivalSeasonOf(DateTimeOffset now) => (int)Math.Floor((now - Epoch) / SurvivalSeason) + 1;

    /// <summary>The day of the survival season, from 1.</summary>
    public static byte SurvivalDayOf(DateTimeOffset now) =>
        (byte)((now - (Epoch + (SurvivalSeasonOf(now) - 1) * SurvivalSeason)).TotalDays + 1);

    static DateTimeOffset PeriodStart(long period) => Epoch + period * BossCycle;

    static int SecondsUntil(DateTimeOffset end, DateTimeOffset now) =>
        Math.Max((int)Math.Ceiling((end - now).TotalSeconds), 1);
}
