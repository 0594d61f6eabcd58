namespace Tarnvale.Sandbox;

/// <summary>
/// What a friends list and a guild's list of members show of a player: its nickname and shown hero, when it was last
/// seen, and its guild.
/// </summary>
readonly record struct Acquaintance(Speaker Speaker, DateTimeOffset LastSeen, long GuildUid)
{
    public static Acquaintance Of(Account account) => new(Speaker.Of(account), account.LastSeen, account.GuildUid);
}
