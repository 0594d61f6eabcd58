namespace Tarnvale.Sandbox;

/// <summary>An account's survival arena in the running season, its bought lives and its points toward the season box.</summary>
sealed class SurvivalStanding
{
    public int Season { get; set; }
    public int SeasonPoints { get; set; }
    public int LifeSeconds { get; set; }
    public int LongestLifeSeconds { get; set; }
    public int Kills { get; set; }

    /// <summary>Points won on <see cref="PointDay"/>, which may not pass the daily limit.</summary>
    public int TodayPoints { get; set; }
    public DateOnly PointDay { get; set; }

    /// <summary>Lives bought for the next bout.</summary>
    public byte LivesBought { get; set; }

    /// <summary>Points toward the season box; each box takes its threshold off them.</summary>
    public int BoxPoints { get; set; }
}
