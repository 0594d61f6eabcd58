/*
 * Turns code points into measured glyphs, and glyph ids into outlines. Find looks in a cache
 * first, then picks a face through FaceWith and Load and has it measure the glyph. The FontGlyph
 * it returns keeps its face, so later calls to Kerning and Outline go to the face that its id
 * belongs to.
 */
using SkiaSharp;

namespace Tarnvale.Engine.UI;

/// <summary>One weight of an installed font family: its metrics in ems, and pictures of its glyphs.</summary>
internal sealed class FontFace
{
    const float MeasuringSize = 256;
    const float ItalicSkew = -0.2f;

    static readonly string[] Families = ["Inter", "NanumGothic"];
    static readonly Dictionary<(string Family, FontWeight), FontFace> Faces = [];
    static readonly Dictionary<(int Code, FontWeight), FontGlyph> Glyphs = [];

    /// <summary>
    /// Shared by Measure and Outline, which change its settings, so each must set the size it needs
    /// before asking for anything.
    /// </summary>
    readonly SKFont font;
    readonly KerningTable kerning;

    FontFace(SKTypeface typeface)
    {
        font = new SKFont(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        kerning = new KerningTable(typeface);
    }

    /// <summary>The glyph for a code point, from the first family that has one.</summary>
    public static FontGlyph Find(int code, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((code, weight), out var glyph))
            Glyphs[(code, weight)] = glyph = FaceWith(code, weight).Measure(code);
        return glyph;
    }

    public float Kerning(ushort left, ushort right) => kerning.Between(left, right);

    /// <summary>The glyph's outline in pixels, y down from the baseline; null for a blank.</summary>
    public SKPath? Outline(ushort glyph, float pixelSize, bool italic)
    {
        font.Size = pixelSize;
        font.SkewX = italic ? ItalicSkew : 0;
        return font.GetGlyphPath(glyph);
    }

    static FontFace FaceWith(int code, FontWeight weight)
    {
        // Order matters: the second family is reached only for characters that the first lacks.
        foreach (string family in Families)
        {
            var face = Load(family, weight);
            if (face.font.ContainsGlyph(code))
                return face;
        }
        // When no listed family has it, the system suggests one; failing that, the first family
        // supplies its glyph for missing characters.
        return Load(SKFontManager.Default.MatchCharacter(code)?.FamilyName ?? Families[0], weight);
    }

    static FontFace Load(string family, FontWeight weight)
    {
        if (Faces.TryGetValue((family, weight), out var face))
            return face;
        var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var typeface = SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
        return Faces[(family, weight)] = new FontFace(typeface);
    }

    FontGlyph Measure(int code)
    {
        font.Size = MeasuringSize;
        ushort id = font.GetGlyph(code);
        // Dividing by the measuring size gives ems: a width of 128 at size 256 is 0.5.
        return new FontGlyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
