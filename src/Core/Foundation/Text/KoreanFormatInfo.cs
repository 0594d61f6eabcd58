/*
 * Appends to a word the Korean particle that suits its final sound. Format splits the format
 * string into an optional ordinary format and the particle's forms, writes the word, then asks
 * EndsInConsonant which form to take. That search goes backwards through runs of Latin and other
 * characters until one has a known sound. STR.ChooseParticles cuts the word off the front of the
 * result, so the word must come first and unaltered.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnvale.Core.Foundation;

/// <summary>Formats a word with the Korean particle that fits its last sound: "{0:이/가}" or "{0:(으)로}".</summary>
public sealed partial class KoreanFormatInfo(IFormatProvider formatProvider) : IFormatProvider, ICustomFormatter
{
    /// <summary>
    /// The digits whose Korean readings end in a vowel; the other six end in a consonant.
    /// </summary>
    const string charactersEndWithVowel = "2459";
    const char FirstSyllable = '\uAC00';
    const char LastSyllable = '\uD7A3';

    /// <summary>Syllables come in runs of this length; the first of each run has no final consonant.</summary>
    const int FinalsPerSyllable = 28;

    /// <summary>
    /// The invariant culture keeps numbers written the same way whatever the machine's settings.
    /// </summary>
    public static KoreanFormatInfo CurrentInfo { get; } = new(CultureInfo.InvariantCulture);

    /// <summary>
    /// "N0-이/가" gives the format N0, consonant 이 and vowel 가; "(으)로" gives prefix 으 and vowel 로. A
    /// comma may replace the slash.
    /// </summary>
    [GeneratedRegex(
        @"^((?<format>.*)-)?(?<postposition>(\((?<prefix>\p{IsHangulSyllables}+)\)"
            + @"|(?<consonant>\p{IsHangulSyllables}+)(\,|/))(?<vowel>\p{IsHangulSyllables}+))$"
    )]
    private static partial Regex formatRegex { get; }

    /// <summary>
    /// Matching from right to left yields the last run first, which lets EndsInConsonant stop at
    /// the first run with an answer.
    /// </summary>
    [GeneratedRegex("(?<latin>[A-Za-z]+)|(?<nonLatin>[^A-Za-z]+)", RegexOptions.RightToLeft)]
    private static partial Regex latinRegex { get; }

    /// <summary>English endings that a Korean speaker finishes on a vowel.</summary>
    [GeneratedRegex(
        "([aiuo]r*|[^lmn]e|[^aeioubdg][lmn]e|[ptk]r[aeiou][lmn]e|([aeiou](h+y*|w+|y+)|[aeiu]{2}|[aeiu]o|o[aeiu]"
            + "|[aeiou]{3,}|[aeiou]([bdglmnv]|th)[aeiou]|[a-z-[aeiou]])[ptk]"
            + "|[^m][bd]|[^n]g|[hry]|([^c]|[^n]c)s|[zfv]|[ao]w)$",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex englishEndsWithVowelRegex { get; }

    /// <summary>
    /// Composite formatting asks for an ICustomFormatter and so reaches Format below; requests for
    /// number or date formats go to the wrapped provider.
    /// </summary>
    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : formatProvider.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? provider)
    {
        // A null format becomes empty, which cannot match since the particle part is required, so
        // it is formatted plainly.
        if (provider is not KoreanFormatInfo || formatRegex.Match(format ?? "") is not { Success: true } match)
            return Plain(format, arg);

        string Group(string name) => match.Groups[name].Value;
        string word = Plain(Group("format"), arg);
        // With "이/가", "책" becomes "책이" and "나무" becomes "나무가". A word without a known sound, such
        // as "!?", keeps both forms: "!?이/가".
        return word
            + EndsInConsonant(word) switch
            {
                true when match.Groups["prefix"].Success => Group("prefix") + Group("vowel"),
                true => Group("consonant"),
                false => Group("vowel"),
                null => Group("postposition"),
            };
    }

    /// <summary>
    /// An argument that is not IFormattable, a string for one, ignores the format; null gives an
    /// empty text.
    /// </summary>
    string Plain(string? format, object? arg) =>
        (arg as IFormattable)?.ToString(format, formatProvider) ?? arg?.ToString() ?? "";

    /// <summary>Null when nothing in the word has a known sound.</summary>
    static bool? EndsInConsonant(string word) =>
        latinRegex.Matches(word).Select(RunEndsInConsonant).FirstOrDefault(answer => answer is not null);

    /// <summary>
    /// A Latin run always has an answer. Another run takes its last character with a known sound,
    /// so "(7)" is judged by the 7.
    /// </summary>
    static bool? RunEndsInConsonant(Match run) =>
        run.Groups["latin"].Success
            ? !englishEndsWithVowelRegex.IsMatch(run.Value)
            : run.Value.Select(HasFinalConsonant).LastOrDefault(answer => answer is not null);

    /// <summary>
    /// 가 has offset 0 and 개 offset 28, both multiples of 28, so they end in a vowel; 각, at offset
    /// 1, does not.
    /// </summary>
    static bool? HasFinalConsonant(char character) =>
        character switch
        {
            >= FirstSyllable and <= LastSyllable => (character - FirstSyllable) % FinalsPerSyllable != 0,
            >= '0' and <= '9' => !charactersEndWithVowel.Contains(character),
            _ => null,
        };
}
