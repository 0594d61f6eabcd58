using System.Globalization;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Core.Rules;

/// <summary>
/// The characters that a name may hold, a hero's nickname or a guild's name, as the pages tell the player and the
/// server holds to: ASCII letters and digits, and from U+00C0 on the letters and digits of any script, each UTF-16
/// unit judged alone. Lone Hangul consonants and vowels are refused, and so are the Hangul fillers, which show as
/// nothing: a name of them would read as no name at all.
/// </summary>
public static class NameLetters
{
    /// <summary>The message of a lone Hangul consonant, vowel or filler.</summary>
    public const string LoneHangulLetter = "UI0923";

    /// <summary>The message of anything else that is neither a letter nor a digit.</summary>
    public const string NotLetterOrDigit = "UI0924";

    /// <summary>The message key of the first unit that a name may not hold, or null when it may hold them all.</summary>
    public static string? FirstRefused(string name)
    {
        foreach (char unit in name)
            if (RefusalOf(unit) is { } key)
                return key;
        return null;
    }

    public static bool Allows(string name) => FirstRefused(name) is null;

    static string? RefusalOf(char unit) =>
        IsLoneHangulLetter(unit) ? LoneHangulLetter
        : IsLetterOrDigit(unit) ? null
        : NotLetterOrDigit;

    // The compatibility jamo, which U+3164 the filler closes, and the fillers of the other Hangul blocks.
    static bool IsLoneHangulLetter(char unit) => unit is >= '\u3130' and <= '\u318F' || TextRules.IsHangulFiller(unit);

    static bool IsLetterOrDigit(char unit) =>
        unit < '\u00C0'
            ? char.IsAsciiLetterOrDigit(unit)
            : char.GetUnicodeCategory(unit)
                is UnicodeCategory.UppercaseLetter
                    or UnicodeCategory.LowercaseLetter
                    or UnicodeCategory.OtherLetter
                    or UnicodeCategory.DecimalDigitNumber
                    or UnicodeCategory.LetterNumber;
}
