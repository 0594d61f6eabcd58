namespace Tarnvale.Sandbox;

/// <summary>A member of a guild. A seeded member is no account, and its uid names none.</summary>
sealed class GuildMember
{
    public long Uid { get; set; }
    public string Nick { get; set; } = "";
    public short Hero { get; set; }
    public EGuildGrade Grade { get; set; }
    public float Weekly { get; set; }
    public float Total { get; set; }
    public bool IsSeeded { get; set; }
    public DateOnly AttendDay { get; set; }

    /// <summary>The day of <see cref="GiftedTo"/>.</summary>
    public DateOnly GiftDay { get; set; }
    public List<long> GiftedTo { get; init; } = [];

    /// <summary>Gifts that wait to be taken.</summary>
    public List<GuildGift> Gifts { get; init; } = [];

    /// <summary>The members given a gift today.</summary>
    public List<long> GiftedToday(DateOnly today)
    {
        if (GiftDay != today)
            (GiftDay, _) = (today, GiftedTo.RemoveAll(_ => true));
        return GiftedTo;
    }

    public void Contribute(float points)
    {
        Weekly += points;
        Total += points;
    }
}
