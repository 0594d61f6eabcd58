/*
 * Paints a placed text one ink at a time, adding quads to the caller's list; a coat painted later
 * comes later in that list, so shadow and outline go before the letters. Each line is painted
 * whole or cut to make room for dots, and a pen moves along it by the scaled advances. Letters
 * come from the bitmap font where it has a picture for them, and otherwise from the glyph atlas.
 * Positions have y up from the box's lower left corner, while the layout measures down from the
 * top.
 */
namespace Tarnvale.Engine.UI;

/// <summary>Turns placed lines into quads, with each glyph drawn for the very pixels that it will cover.</summary>
internal readonly struct TextPainter(List<Quad> quads, TextPlacement placement, float pixelsPerUnit)
{
    const float LargestGlyphPixels = 256;
    const float ShiftsInPixel = 3;
    const char EllipsisCode = '…';

    /// <summary>How many letters are drawn, from the first.</summary>
    public int Limit { get; init; } = int.MaxValue;

    /// <summary>Whether a line that is cut short ends in three dots.</summary>
    public bool Ellipsis { get; init; }

    public void Paint(in TextInk ink)
    {
        var lines = placement.Lines;
        for (int i = 0; i < lines.Length && ink.Color.A > 0; i++)
        {
            bool hidesMore = i == lines.Length - 1 && lines.Length < placement.Layout.Lines.Length;
            if (Ellipsis && (hidesMore || lines[i].Width > placement.Box.X + TextLayout.Tolerance))
                PaintCut(lines[i], ink);
            else
                PaintLine(lines[i], ink);
        }
    }

    void PaintCut(TextLine line, in TextInk ink)
    {
        var letters = placement.Layout.Letters;
        var dots = new Letter(EllipsisCode, 0, letters[line.End - 1].Style);
        dots.Glyph = FontFace.Find(EllipsisCode, dots.Style.Weight);
        int end = line.End;
        float width = placement.Layout.WidthOf(line.Start, end) + dots.Glyph.Advance * dots.Style.Size;
        // Letters go until the dots fit, and then blanks too, so that the dots follow a word
        // directly. With letters 10 wide, dots 15 and a box of 100, a line of 12 starts at 135 and
        // keeps 8 letters, at 95.
        while (end > line.Start && (width > placement.Box.X || letters[end - 1].IsBlank))
            width -= letters[--end].Advance;
        // The new width includes the dots, so alignment places the cut line and its dots as one.
        var pen = PaintLine(line with { End = end, Width = width }, ink);
        PaintGlyph(dots, pen, line, ink);
    }

    Vector2 PaintLine(in TextLine line, in TextInk ink)
    {
        var pen =
            new Vector2(placement.Indent(line.Width), placement.Box.Y - placement.Depth(line.Baseline)) + ink.Offset;
        // The limit is compared with the index in the whole text, so it runs on from line to line,
        // and the pen's start does not depend on it.
        for (int i = line.Start; i < line.End && i < Limit; i++)
        {
            ref readonly var letter = ref placement.Layout.Letters[i];
            if (
                placement.Layout.BitmapFont is { Texture: not null } font
                && font.TryGetGlyph(letter.Code, out var glyph)
            )
                PaintBitmap(font, glyph, letter, pen, ink);
            else if (!letter.IsBlank)
                PaintGlyph(letter, pen, line, ink);
            pen.X += letter.Advance * placement.Scale;
        }
        return pen;
    }

    void PaintGlyph(in Letter letter, Vector2 pen, in TextLine line, in TextInk ink)
    {
        float size = letter.Style.Size * placement.Scale;
        // Caps the drawn size: 200 units at 2 pixels per unit would need 400 pixels, so density
        // falls to 1.28. Dividing by density below restores the size in units.
        float density = Math.Min(pixelsPerUnit, LargestGlyphPixels / size);
        // Snaps to thirds of a pixel across and whole pixels down, so few variants of a glyph are
        // needed. A pen at 10.4 pixels gives x 10.33, pixel 10 and shift 1/3.
        float x = MathF.Round(pen.X * density * ShiftsInPixel) / ShiftsInPixel;
        var pixel = new Vector2(MathF.Floor(x), MathF.Round(pen.Y * density));
        // Rounded again because the subtraction leaves float error, which would make keys differ
        // for the same shift.
        float shift = MathF.Round((x - pixel.X) * ShiftsInPixel) / ShiftsInPixel;
        var key = new GlyphKey(
            letter.Glyph,
            Quarters(size * density),
            letter.Style.Italic,
            Quarters(ink.Thickening * density),
            shift
        );
        var (region, offset, extent) = UIAtlas.Glyph(key);
        if (extent == Vector2.Zero)
            return;
        // The gradient spans the capitals of the line's largest size, so smaller letters on it
        // share one slope; parts below the baseline or above the capitals are clamped to the end
        // colours.
        float capitals = line.Size * placement.Scale * TextLine.CapHeight * density;
        var color = ink.ColorOf(letter.Style);
        var bottom = color * Color.Lerp(ink.GradientBottom, ink.GradientTop, Math.Clamp(offset.Y / capitals, 0, 1));
        var top =
            color * Color.Lerp(ink.GradientBottom, ink.GradientTop, Math.Clamp((offset.Y + extent.Y) / capitals, 0, 1));
        quads.Add(new Quad(region, (pixel + offset) / density, (pixel + offset + extent) / density, bottom, top));
    }

    void PaintBitmap(BitmapFont font, in BitmapGlyph glyph, in Letter letter, Vector2 pen, in TextInk ink)
    {
        float size = letter.Style.Size * placement.Scale;
        // Picture boxes are placed from the middle of a capital, not from the baseline: at size 20
        // the pen rises by 7.3.
        pen.Y += size * TextLine.CapHeight / 2;
        var region = new TextureRegion(font.Texture!, glyph.Uv.Min, glyph.Uv.Max);
        var color = ink.ColorOf(letter.Style);
        float scale = size / font.NativeSize;
        quads.Add(new Quad(region, pen + glyph.Box.Min * scale, pen + glyph.Box.Max * scale, color, color));
    }

    /// <summary>
    /// Nearby sizes fall on one key: 13.1 pixels becomes 13.
    /// </summary>
    static float Quarters(float pixels) => MathF.Round(pixels * 4) / 4;
}
