/*
 * Turns a sprite, or plain colour without one, into quads. Build goes one of three ways: nine
 * slices for a bordered sprite, a fan of triangles for a radial fill, or a single quad cut to the
 * filled part. A bordered sprite under a radial fill is swept as a whole picture, not sliced.
 * Setters discard the built quads only when a value changes, and a new sprite can also invalidate
 * the layout, because the preferred size follows it.
 */
namespace Tarnvale.Engine.UI;

/// <summary>Shows a sprite, in nine slices if it has a border, and wholly or in part.</summary>
public sealed class Image : PictureGraphic
{
    [Authored]
    Sprite? sprite;

    [Authored]
    ImageFill fill;

    [Authored]
    float fillAmount = 1;

    public Sprite? Sprite
    {
        get => sprite;
        set => Remeasure(ref sprite, value);
    }

    public ImageFill Fill
    {
        get => fill;
        set => Repaint(ref fill, value);
    }

    /// <summary>From 0 to 1. A sliced sprite that fills in a straight line keeps both of its ends.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Math.Clamp lets NaN through, so it is turned into 0 first.
        set => Repaint(ref fillAmount, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    }

    private protected override Vector2 NativeSize => sprite is { IsSliced: false } ? sprite.Size : Vector2.Zero;

    bool IsRadial => fill is ImageFill.Clockwise or ImageFill.CounterClockwise;

    /// <summary>The corners, from 0 to 1, of the part that a straight fill shows.</summary>
    (Vector2 From, Vector2 To) FilledPart =>
        fill switch
        {
            ImageFill.FromLeft => (Vector2.Zero, new(fillAmount, 1)),
            ImageFill.FromRight => (new(1 - fillAmount, 0), Vector2.One),
            ImageFill.FromBottom => (Vector2.Zero, new(1, fillAmount)),
            ImageFill.FromTop => (new(0, 1 - fillAmount), Vector2.One),
            _ => (Vector2.Zero, Vector2.One),
        };

    private protected override void Build(List<Quad> quads, Vector2 size, float pixelsPerUnit)
    {
        if (size.X <= 0 || size.Y <= 0 || (fill != ImageFill.None && fillAmount <= 0))
            return;
        var (from, to) = FilledPart;
        if (sprite is { IsSliced: true } && !IsRadial)
        {
            // Slicing just the filled part keeps both ends: at half of 200 units from the left,
            // the right border ends at 100.
            AddSlices(quads, sprite, size * from, size * to, size, pixelsPerUnit);
            return;
        }
        var (min, max) = Frame(size);
        var region = RegionOf(sprite?.Texture, (max - min) * pixelsPerUnit);
        if (IsRadial)
            AddSweep(quads, region, min, max - min);
        else
            quads.Add(
                new(
                    region.Part(from, to),
                    min + (max - min) * from,
                    min + (max - min) * to,
                    ColorAt(from.Y),
                    ColorAt(to.Y)
                )
            );
    }

    /// <summary>The corners shrink evenly where they would overlap, so a round sprite makes a pill of any height.</summary>
    void AddSlices(List<Quad> quads, Sprite sliced, Vector2 min, Vector2 max, Vector2 size, float pixelsPerUnit)
    {
        // Makes the drawn size whole pixels: 10.3 units at 2 pixels per unit round to 21 pixels,
        // or 10.5 units.
        max = min + Vector2.Round((max - min) * pixelsPerUnit) / pixelsPerUnit;
        var border = sliced.Border;
        // Units available for each border pixel: 30 units for borders totalling 40 give 0.75. The
        // lower limit of one prevents a division by zero where there is no border.
        var room = (max - min) / Vector2.Max(Vector2.One, border.Total);
        float unitsPerPixel = Math.Min(1 / Sprite.SlicePixelsPerUnit, Math.Min(room.X, room.Y));
        // Asks for the size the whole sprite would have at the corners' scale, since the corners
        // are not stretched with the rectangle.
        var region = RegionOf(sliced.Texture, sliced.Size * unitsPerPixel * pixelsPerUnit);
        Vector2 low = new(border.Left, border.Bottom),
            high = new(border.Right, border.Top);
        ReadOnlySpan<Vector2> cuts = [min, min + low * unitsPerPixel, max - high * unitsPerPixel, max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / sliced.Size, Vector2.One - high / sliced.Size, Vector2.One];
        for (int slice = 0; slice < 9; slice++)
        {
            var (y, x) = Math.DivRem(slice, 3);
            Vector2 start = new(cuts[x].X, cuts[y].Y),
                end = new(cuts[x + 1].X, cuts[y + 1].Y);
            // A side without a border leaves an empty row or column. Slice 4 is the centre.
            if (end.X <= start.X || end.Y <= start.Y || (slice == 4 && sliced.IsHollow))
                continue;
            var part = region.Part(new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y));
            // Heights are taken from the whole rectangle, so a partial fill shows only its share
            // of the gradient.
            quads.Add(new Quad(part, start, end, ColorAt(start.Y / size.Y), ColorAt(end.Y / size.Y)));
        }
    }

    /// <summary>A triangle from the middle to the rim for each eighth of a turn.</summary>
    void AddSweep(List<Quad> quads, TextureRegion region, Vector2 min, Vector2 size)
    {
        var middle = At(new Vector2(0.5f));
        // Steps of an eighth put every corner of the rectangle at the end of a triangle, so the
        // straight rim is followed exactly. The last step stops at the fill amount: 0.3 gives ends
        // at 0.125, 0.25 and 0.3.
        for (float turn = 0; turn < fillAmount; turn += 0.125f)
            quads.Add(new Quad(region.Texture, middle, Rim(turn), Rim(Math.Min(fillAmount, turn + 0.125f)), middle));

        Corner At(Vector2 rate) => new(min + size * rate, region.At(rate), ColorAt(rate.Y));

        Corner Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * (fill == ImageFill.Clockwise ? MathF.Tau : -MathF.Tau));
            // Dividing by the longer side pushes the circle out to a square: an eighth clockwise
            // becomes (1, 1), the upper right corner.
            return At((new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) + Vector2.One) / 2);
        }
    }
}
