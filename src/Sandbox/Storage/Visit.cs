namespace Tarnvale.Sandbox;

/// <summary>What lasts from one login to the next. It is stored, so that a client can resume it after a restart.</summary>
sealed class Visit
{
    public short AuthCode { get; init; }
    public int ReconnectValue { get; init; }

    /// <summary>The id of the selected hero.</summary>
    public short? Hero { get; set; }

    public short Channel { get; set; } = 1;

    /// <summary>The dungeon that has been started and not finished.</summary>
    public short? Dungeon { get; set; }

    /// <summary>The weekday whose ladder that dungeon was started on, if it is of the weekly maze.</summary>
    public byte? WeeklyDay { get; set; }

    /// <summary>The Monday of the week in which that maze run was started, whose clears it counts towards.</summary>
    public DateOnly? WeeklyWeek { get; set; }

    /// <summary>The stars that the run's step had on its day when the run was started.</summary>
    public byte WeeklyStars { get; set; }

    /// <summary>
    /// The monsters that the client has reported as fallen, by act type, since it last started a dungeon, a floor of the
    /// tower or a fight with the world boss.
    /// </summary>
    public Dictionary<short, int> Kills { get; set; } = [];

    /// <summary>Where the hero comes from when it next enters its town.</summary>
    public Arrival Arrival { get; set; }

    /// <summary>The soul stone whose options were last drawn and not yet kept, and the options drawn.</summary>
    public (long Stone, short[] Options)? Draw { get; set; }
}
