namespace Tarnvale.Sandbox;

/// <summary>An account's friends and open applications, by account uid. The other account holds the mirror image.</summary>
sealed class FriendList
{
    public Dictionary<long, Friendship> Accepted { get; init; } = [];
    public List<long> AppliedTo { get; init; } = [];
    public List<long> Applicants { get; init; } = [];

    /// <summary>
    /// The accounts whose requests this one turned down, with when, which wait before they may ask it again. Those whose
    /// wait is over are dropped when another is turned down or one of them asks.
    /// </summary>
    public Dictionary<long, DateTimeOffset> TurnedDown { get; init; } = [];

    /// <summary>The day of the last gift to each account. It outlasts the friendship, or gifts could be farmed.</summary>
    public Dictionary<long, DateOnly> GiftDays { get; init; } = [];

    /// <summary>The days on which friends were lately deleted, one entry for each friend.</summary>
    public List<DateOnly> Deletions { get; init; } = [];

    public bool Knows(long uid) => Accepted.ContainsKey(uid) || AppliedTo.Contains(uid) || Applicants.Contains(uid);

    public bool CanSendGift(long uid, DateOnly today) =>
        Accepted.ContainsKey(uid) && GiftDays.GetValueOrDefault(uid) != today;
}
