/*
 * Walks the source string once and writes one styled letter for each character shown, while
 * well-formed tags change the running style and leave no letter. An opening tag puts its name and
 * the style before it on a shared stack; a closing tag looks there for its partner and brings that
 * style back. Parse empties both the stack and the caller's list first, so neither carries over
 * from one text to the next.
 */
using System.Globalization;
using System.Text;

namespace Tarnvale.Engine.UI;

/// <summary>Turns a string with nested colour, size, bold and italic tags into styled letters.</summary>
internal static class RichText
{
    const float LargestSize = 300;

    static readonly List<(string Tag, TextStyle Before)> Open = [];
    static readonly string[] Tags = ["color", "size", "b", "i"];

    /// <summary>Anything that is not a well-formed tag stays in the text.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool withTags, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        Open.Clear();
        for (int at = 0; at < text.Length; )
        {
            var rest = text[at..];
            // A close of 1 would be "<>"; refusing it keeps the tag non-empty, which TryApply
            // needs to read its first character.
            int close = withTags && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (close > 1 && TryApply(rest[1..close], ref style))
            {
                at += close + 1;
                continue;
            }
            // A surrogate pair becomes one letter and moves on by 2. A lone surrogate decodes to
            // the replacement character with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            letters.Add(new Letter(rune.Value, at, style));
            at += length;
        }
    }

    static bool TryApply(ReadOnlySpan<char> tag, ref TextStyle style)
    {
        if (tag[0] == '/')
            return TryClose(Known(tag[1..]), ref style);
        int equals = tag.IndexOf('=');
        string? name = Known(equals < 0 ? tag : tag[..equals]);
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("'\" ");
        // Null covers an unknown name as well as a bad value, so only known names reach the stack.
        if (Restyle(style, name, value) is not { } restyled)
            return false;
        Open.Add((name!, style));
        style = restyled;
        return true;
    }

    static TextStyle? Restyle(TextStyle style, string? tag, ReadOnlySpan<char> value) =>
        tag switch
        {
            "b" => style with { Weight = FontWeight.Bold },
            "i" => style with { Italic = true },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "size" when int.TryParse(value, CultureInfo.InvariantCulture, out int size) && size > 0 => style with
            {
                Size = Math.Min(size, LargestSize),
            },
            _ => null,
        };

    static bool TryClose(string? tag, ref TextStyle style)
    {
        // The innermost match wins, and tags opened inside it end with it: in "<b><i>x</b>" the
        // closing tag also ends the italic, and a later "</i>" finds no partner and is shown as
        // text.
        for (int i = Open.Count - 1; i >= 0; i--)
        {
            if (Open[i].Tag != tag)
                continue;
            style = Open[i].Before;
            Open.RemoveRange(i, Open.Count - i);
            return true;
        }
        return false;
    }

    static string? Known(ReadOnlySpan<char> name)
    {
        foreach (string tag in Tags)
            if (name.Equals(tag, StringComparison.OrdinalIgnoreCase))
                return tag;
        return null;
    }
}
