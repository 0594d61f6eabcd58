namespace Tarnvale.Core.Rules;

/// <summary>
/// How long the texts that players write for a guild may be, in UTF-16 units: the pages cut and count to these, and the
/// server refuses what goes past them.
/// </summary>
public static class GuildTextLimits
{
    public const int ShortestName = 2;
    public const int LongestName = 10;
    public const int LongestNotice = 200;
    public const int LongestRecruitText = 50;
    public const int LongestMail = 50;

    /// <summary>The mail page writes its own title, one line of the guild's strings in the sender's language.</summary>
    public const int LongestMailTitle = 50;

    /// <summary>Whether a text is no longer than the most allowed.</summary>
    public static bool Fits(string text, int most) => STR.GetStringLengthForUTF16(text) <= most;

    /// <summary>Whether a guild name is neither too short nor too long.</summary>
    public static bool FitsName(string name) => STR.GetStringLengthForUTF16(name) is >= ShortestName and <= LongestName;
}
