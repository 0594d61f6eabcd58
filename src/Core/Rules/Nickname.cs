namespace Tarnvale.Core.Rules;

/// <summary>
/// How long a hero's nickname may be and what it may hold, as the name page checks it and the server holds to it.
/// Lengths count a UTF-16 unit beyond ASCII as two, so a name holds 3 to 16 ASCII characters or 2 to 8 wide ones.
/// </summary>
public static class Nickname
{
    /// <summary>A name must be longer than this.</summary>
    public const int NICKNAME_MIN_LENGTH = 2;

    public const int NICKNAME_MAX_LENGTH = 16;

    public static bool IsTooLong(string name) => STR.GetStringLengthForUTF16(name) > NICKNAME_MAX_LENGTH;

    public static bool FitsLength(string name) =>
        STR.GetStringLengthForUTF16(name) is > NICKNAME_MIN_LENGTH and <= NICKNAME_MAX_LENGTH;

    /// <summary>Whether the length and the characters pass; the banned words are the strings' to judge.</summary>
    public static bool IsWellFormed(string name) => FitsLength(name) && NameLetters.Allows(name);
}
