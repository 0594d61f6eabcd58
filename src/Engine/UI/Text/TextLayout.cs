/*
 * Turns a string into measured letters and groups them into lines. Shape parses the text and gives
 * each letter its glyph and advance; Break then fills the lines for one width, and can be repeated
 * for other widths without measuring again. Lines, Width, Height and SplitsAWord describe the
 * latest Break, so a caller that needs another width must break again before reading them. Sizes
 * are in the units of the font size, before any shrinking.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.UI;

/// <summary>Measures a string once, and breaks it into lines for any width.</summary>
internal sealed class TextLayout
{
    /// <summary>Keeps a box that is exactly as wide as its text from wrapping on a rounding error.</summary>
    public const float Tolerance = 0.51f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    float baseSize;
    float lineSpacing;
    /// <summary>
    /// NaN equals no width, itself included, so the first Break after Shape does its work whatever
    /// width it is given.
    /// </summary>
    float brokenAt = float.NaN;

    /// <summary>
    /// A view of the list's own storage: do not hold it across a Shape, nor Lines across a Break.
    /// </summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);
    /// <summary>
    /// Shape reads it for advances and kerning, so set it first; a later change leaves the advances
    /// as they were until the next Shape.
    /// </summary>
    public BitmapFont? BitmapFont { get; set; }
    public float Width { get; private set; }

    /// <summary>The last break had to cut a word that is wider than the line.</summary>
    public bool SplitsAWord { get; private set; }
    public float Height => lines[^1].Bottom;

    /// <param name="letterSpacing">In hundredths of the font size.</param>
    public void Shape(
        ReadOnlySpan<char> text,
        bool rich,
        TextStyle style,
        float letterSpacing = 0,
        float lineSpacing = 1
    )
    {
        (baseSize, this.lineSpacing, brokenAt) = (style.Size, lineSpacing, float.NaN);
        RichText.Parse(text, rich, style, letters);
        var run = CollectionsMarshal.AsSpan(letters);
        for (int i = 0; i < run.Length; i++)
        {
            Measure(ref run[i]);
            // Kerning needs both glyphs, so a pair is settled once its right letter is measured.
            // The last letter gets no spacing after it. At size 20, a letter spacing of 5 adds 1
            // unit.
            if (i > 0)
                run[i - 1].Advance += (Kerning(run[i - 1], run[i]) + letterSpacing / 100) * run[i - 1].Style.Size;
        }
    }

    public TextLayout Break(float width)
    {
        if (width == brokenAt)
            return this;
        (brokenAt, Width, SplitsAWord) = (width, 0, false);
        lines.Clear();
        int start = 0;
        // The body runs once even for an empty text, so there is a line for Height to read.
        do start = AddLine(start, EndOfLine(start, width + Tolerance));
        while (start < letters.Count);
        // A line feed at the very end opens one more, empty line, where a caret can stand.
        if (letters is [.., { Code: '\n' }])
            AddLine(start, start);
        return this;
    }

    public float WidthOf(int start, int end)
    {
        float width = 0;
        foreach (ref readonly var letter in Letters[start..end])
            width += letter.Advance;
        return width;
    }

    void Measure(ref Letter letter)
    {
        letter.Glyph = FontFace.Find(letter.IsBlank ? ' ' : letter.Code, letter.Style.Weight);
        float ems = letter.Code is '\n' or '\r' ? 0 : letter.Glyph.Advance;
        if (BitmapFont != null && BitmapFont.TryGetGlyph(letter.Code, out var picture))
            ems = picture.Advance / BitmapFont.NativeSize;
        letter.Advance = ems * letter.Style.Size;
    }

    float Kerning(in Letter left, in Letter right) =>
        BitmapFont == null && left.Glyph.Face == right.Glyph.Face && !left.IsBlank && !right.IsBlank
            ? left.Glyph.Face.Kerning(left.Glyph.Id, right.Glyph.Id)
            : 0;

    /// <summary>Breaks after a blank or a hyphen, or inside a word that is wider than the line.</summary>
    int EndOfLine(int start, float width)
    {
        var run = Letters;
        float pen = 0;
        int lastBreak = start;
        for (int i = start; i < run.Length; i++)
        {
            if (run[i].Code == '\n')
                return i + 1;
            pen += run[i].Advance;
            // Blanks may hang over the edge without causing a wrap. The test on start leaves at
            // least one letter on each line, however narrow, so Break gets on.
            if (!run[i].IsBlank && pen > width && i > start)
                return lastBreak > start ? lastBreak : SplitAt(i);
            // A hyphen at the start of a line or after a blank is no break, which keeps "-5" in
            // one piece.
            if (run[i].IsBlank || (run[i].Code == '-' && i > start && !run[i - 1].IsBlank))
                lastBreak = i + 1;
        }
        return run.Length;
    }

    int SplitAt(int letter)
    {
        SplitsAWord = true;
        return letter;
    }

    int AddLine(int start, int end)
    {
        // An empty line has no letters to take its height from, so it uses the text's base size.
        float size = start == end ? baseSize : 0;
        foreach (ref readonly var letter in Letters[start..end])
            size = Math.Max(size, letter.Style.Size);
        int inked = end;
        // Blanks before a wrap are left out of the width so that they do not shift centred or
        // right-aligned lines. The line that ends the text keeps them.
        while (end < letters.Count && inked > start && Letters[inked - 1].IsBlank)
            inked--;
        float baseline = size * TextLine.Ascent;
        // The descent of the line above and the ascent of this one are scaled together. With size
        // 20 and spacing 1 the baselines are 19.4 and 19.4 + 4.8 + 19.4 = 43.6.
        if (lines is [.., var above])
            baseline = above.Baseline + (above.Size * TextLine.Descent + baseline) * lineSpacing;
        lines.Add(new TextLine(start, end, WidthOf(start, inked), size, baseline));
        Width = Math.Max(Width, lines[^1].Width);
        return end;
    }
}
