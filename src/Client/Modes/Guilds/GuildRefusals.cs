namespace Tarnvale.Client.Modes;

/// <summary>The words for a guild's refusal where the code's own text would speak of someone else.</summary>
public static class GuildRefusals
{
    const string NoLongerAMember = "GUILD_NO_LONGER_MEMBER";

    /// <summary>The answers to what a manager or a member asks of another member, whom a missing member then means.</summary>
    static readonly HashSet<EEventID> aboutAnother =
    [
        EEventID.eGS_GUILD_KICK_ACK,
        EEventID.eGS_GUILD_GRADE_CHANGE_ACK,
        EEventID.eGS_GUILD_GIFT_SEND_ACK,
    ];

    /// <summary>
    /// A member who is missing from the guild is the player, for whatever else the player asks of it: the guild has
    /// expelled the player, or the player left it on another device.
    /// </summary>
    public static string? Words(EEventID answer, VError error) =>
        error == VError.eFRET_GUILD_USER_EXIST_NOT && !aboutAnother.Contains(answer) ? STR.Get(NoLongerAMember) : null;
}
