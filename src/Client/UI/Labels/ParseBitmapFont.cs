/*
 * Turns a font description into glyphs and hands them to targetFont. Convert finds the line with
 * the character count, passes that many of the lines after it through ReadGlyph, and then redraws
 * the labels that use the font. Read gets each number by its key; a missing key logs an error and
 * counts as 0, so the conversion goes on.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnvale.Client.UI;

/// <summary>An authoring tool that fills a font's glyph table from a description in the BMFont text format.</summary>
public sealed class ParseBitmapFont : Component
{
    const string CHARS_COUNT = "chars count=";

    /// <summary>The pixels by which the picture's rows lie off those that the description gives.</summary>
    const int RowShift = 2;

    [Authored]
    public int texWidth = 512;

    [Authored]
    public int texHeight = 512;

    [Authored]
    public TextAsset fontDescription;

    [Authored]
    public BitmapFont targetFont;

    public void Convert()
    {
        string description = fontDescription.Text.Replace("\r", "");
        int lineHeight = Read(description, "lineHeight");
        string[] lines = description.Split('\n');
        // Without this line the method ends before SetGlyphs, and the font's glyphs are not
        // replaced.
        int header = Array.FindIndex(lines, line => line.StartsWith(CHARS_COUNT, StringComparison.Ordinal));
        if (header < 0)
        {
            Log.Error("Can not found 'chars count'");
            return;
        }
        var glyphLines = lines.Skip(header + 1).Take(Read(lines[header], "count"));
        targetFont.SetGlyphs(glyphLines.Select(line => ReadGlyph(line, lineHeight)));
        RedrawLabels();
    }

    static int Read(string line, string key)
    {
        // The leading space and the equals sign pin the whole key, so "x" does not match
        // "xoffset=3". Nine digits at most keep int.Parse from overflowing.
        if (Regex.Match(line, $@" {key}=(-?[0-9]{{1,9}})") is { Success: true } match)
            return int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        Log.Error($"Can not found keyword {key}=");
        return 0;
    }

    BitmapGlyph ReadGlyph(string line, int lineHeight)
    {
        float width = Read(line, "width");
        float height = Read(line, "height");
        var box = new Rect(Read(line, "xoffset"), lineHeight / 2 - Read(line, "yoffset"), width, -height);
        var atlas = new Vector2(texWidth, texHeight);
        // Starts at the glyph's far row, from which the negative height leads back: y 10 and
        // height 20 run from row 32 to row 12.
        var topLeft = new Vector2(Read(line, "x"), Read(line, "y") + RowShift + height);
        var uv = new Rect(topLeft / atlas, new Vector2(width, -height) / atlas);
        return new BitmapGlyph(Read(line, "id"), box, uv, Read(line, "xadvance"));
    }

    void RedrawLabels()
    {
        // Switching a label off and on redraws it. Disabled labels are left out, since the loop
        // would leave them enabled.
        foreach (
            var label in SceneObject.FindAllOfType<Text>().Where(label => label.Enabled && label.Font == targetFont)
        )
        {
            label.Enabled = false;
            label.Enabled = true;
        }
    }
}
