namespace Tarnvale.Sandbox;

/// <summary>A mail from the game. Its texts are string keys, so that it is read in the account's language.</summary>
/// <param name="Hero">The hero that it is for, or <see cref="ForAccount"/>.</param>
sealed record Letter(long Uid, short Hero, string Key, DateTimeOffset Sent, List<VItemInfo> Attachments)
{
    public const short ForAccount = 0;

    static readonly TimeSpan keepingTime = TimeSpan.FromDays(30);

    public bool IsRead { get; set; }

    /// <summary>What a player wrote, in place of the texts of <see cref="Key"/>.</summary>
    public (string Title, string Sender, string Text)? Written { get; init; }

    public TimeSpan TimeLeft(DateTimeOffset now) => Sent + keepingTime - now;
}
