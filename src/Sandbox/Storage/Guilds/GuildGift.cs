namespace Tarnvale.Sandbox;

/// <summary>A gift from one member to another, waiting to be taken.</summary>
sealed record GuildGift(long Sender, string Nick, DateTimeOffset Sent);
