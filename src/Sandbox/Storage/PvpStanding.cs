namespace Tarnvale.Sandbox;

/// <summary>An account's PvP: its place on the tier ladder, and its record in each kind of bout.</summary>
sealed class PvpStanding
{
    /// <summary>Everyone starts at the foot of the ladder: bronze, its lowest step.</summary>
    public byte Tier { get; set; } = 1;
    public byte TierStep { get; set; } = 3;
    public int TierScore { get; set; }

    /// <summary>Bouts of a promotion or relegation series that is running.</summary>
    public byte SeriesWins { get; set; }
    public byte SeriesLosses { get; set; }

    /// <summary>Ladder bouts on <see cref="PlayDay"/>, toward the daily reward.</summary>
    public short PlayedToday { get; set; }
    public DateOnly PlayDay { get; set; }

    /// <summary>When the next ladder ticket began to come back; null while they are full.</summary>
    public DateTimeOffset? TicketRecoveryStart { get; set; }

    /// <summary>The day whose ranked tickets were handed out.</summary>
    public DateOnly RankTicketDay { get; set; }

    /// <summary>The day whose ladder reward was taken.</summary>
    public DateOnly? LadderRewardDay { get; set; }

    public PvpRecord Ladder { get; init; } = new();
    public PvpRecord Ranked { get; init; } = new();
    public PvpRecord Code { get; init; } = new();

    /// <summary>The ranked season that <see cref="Ranked"/> counts; an older one is over.</summary>
    public int Season { get; set; }

    /// <summary>The last season whose reward was taken.</summary>
    public int RewardedSeason { get; set; }

    /// <summary>The rank held when <see cref="Season"/> ended, if the account played in it.</summary>
    public int? LastSeasonRank { get; set; }
}
