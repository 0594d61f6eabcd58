namespace Tarnvale.Core.Tests.Rules;

/// <summary>
/// Nicknames with the message key of the name page's refusal, or null where the page takes the name: an empty name,
/// then its length, in which a character beyond ASCII counts as two, then its first character that a name may not
/// hold. The server's rules and the page are tested against the one table, since they must agree.
/// </summary>
public static class NicknameCases
{
    public const string Empty = "TEXT_EMPTY_NICKNAME";
    public const string BadLength = "TEXT_NOT_FORMAT_NICKNAME";

    /// <summary>A lone Hangul consonant, vowel or filler.</summary>
    public const string LoneHangul = "UI0923";

    /// <summary>Anything else that is neither a letter nor a digit.</summary>
    public const string NotLetter = "UI0924";

    static readonly (string Name, string? Refusal)[] Cases =
    [
        // Characters, in names of a length that passes.
        ("Wren3", null),
        ("ab3", null),
        ("가나다", null),
        ("Éloïse", null),
        ("Ⅻ٣", null),
        ("가ㄱ나", LoneHangul),
        ("aㄱ b", LoneHangul),
        ("aㄱ_b", LoneHangul),
        ("\u3164\u3164\u3164", LoneHangul),
        ("\u115F\u1160\uFFA0", LoneHangul),
        ("가\uFFA0\uFFA0", LoneHangul),
        ("ʰWren", NotLetter),
        ("Wren½", NotLetter),
        ("ǅWren", NotLetter),
        ("Wr en", NotLetter),
        ("Wren\uFFFF", NotLetter),
        ("a_bㄱ", NotLetter),
        ("abª", NotLetter),
        ("a×b", NotLetter),
        // Lengths, the widths of lone fillers among them.
        ("", Empty),
        ("ab", BadLength),
        ("abc", null),
        ("abcdefghijklmnop", null),
        ("abcdefghijklmnopq", BadLength),
        ("가", BadLength),
        ("가나", null),
        ("가나다라마바사아", null),
        ("가나다라마바사아자", BadLength),
        ("\u3164\u3164", LoneHangul),
    ];

    public static TheoryData<string, string?> Refusals => new(Cases);

    /// <summary>The names whose length the page takes, so that it judges their characters.</summary>
    public static TheoryData<string, string?> OfAFittingLength =>
        new(Cases.Where(name => name.Refusal is not (Empty or BadLength)));
}
