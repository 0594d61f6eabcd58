using System.Globalization;
using System.Text;

namespace Tarnvale.Core.Foundation;

/// <summary>
/// What a text that a player typed may hold. Control characters (tabs, NUL, escapes), invisible formatting such as
/// the marks that turn writing right to left, noncharacters such as U+FFFF, which no font draws and other programs
/// take for an end or an error, and halves of a surrogate pair would make a name look like another's or garble the
/// lines drawn after it: names that hold them are refused, and longer texts lose them. A text of nothing but white
/// space and Hangul fillers, which show as nothing too, is no text at all.
/// </summary>
public static class TextRules
{
    /// <summary>Whether a name holds only characters that show as themselves.</summary>
    public static bool IsPlainName(string name)
    {
        foreach (var rune in EnumerateOrNull(name))
            if (rune is not { } shown || IsHidden(shown))
                return false;
        return true;
    }

    /// <summary>
    /// The text without what <see cref="IsPlainName"/> refuses, and empty if the rest shows nothing; a notice or a letter
    /// may keep its line breaks.
    /// </summary>
    public static string WithoutControls(string text, bool keepsLineBreaks = false)
    {
        string kept = IsPlainName(text) ? text : Shown(text, keepsLineBreaks);
        return ShowsNothing(kept) ? "" : kept;
    }

    /// <summary>The Hangul fillers, of the jamo, the compatibility jamo and the halfwidth forms, which show as nothing.</summary>
    public static bool IsHangulFiller(char unit) => unit is '\u115F' or '\u1160' or '\u3164' or '\uFFA0';

    private static string Shown(string text, bool keepsLineBreaks)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in EnumerateOrNull(text))
            if (rune is { } shown && (!IsHidden(shown) || (keepsLineBreaks && shown.Value == '\n')))
                kept.Append(shown.ToString());
        return kept.ToString();
    }

    private static bool ShowsNothing(string text)
    {
        foreach (char unit in text)
            if (!char.IsWhiteSpace(unit) && !IsHangulFiller(unit))
                return false;
        return true;
    }

    private static bool IsHidden(Rune rune) =>
        IsNoncharacter(rune)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    /// <summary>U+FDD0 to U+FDEF, and the last two code points of every plane.</summary>
    private static bool IsNoncharacter(Rune rune) =>
        rune.Value is >= 0xFDD0 and <= 0xFDEF || (rune.Value & 0xFFFE) == 0xFFFE;

    /// <summary>Each character of the text, and null for half of a surrogate pair.</summary>
    private static IEnumerable<Rune?> EnumerateOrNull(string text)
    {
        for (int at = 0; at < text.Length; )
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int used);
            yield return status == System.Buffers.OperationStatus.Done ? rune : null;
            at += used;
        }
    }
}
