namespace Tarnvale.Engine.UI;

public sealed partial class Text
{
    const int SmallestShrinkPercent = 64;
    const int ShrinkStepPercent = 4;
    internal const float CaretWidth = 2;

    readonly TextLayout layout = new();
    bool isShaped;

    /// <summary>The width of its longest line when nothing wraps.</summary>
    public override float PreferredWidth => Shaped.Break(float.PositiveInfinity).Width;

    /// <summary>The height of all its lines at the rectangle's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(UIRect.Width);

    /// <summary>How many characters it shows when none is held back; tags do not count.</summary>
    public int CharacterCount => Shaped.Letters.Length;

    public int LineCount => Place(UIRect.Size).Layout.Lines.Length;

    /// <summary>For each line as laid out, the index in <see cref="Value"/> of its first character.</summary>
    public int[] LineStarts =>
        [.. Place(UIRect.Size).Layout.Lines.ToArray().Select(line => line.Start == 0 ? 0 : SourceIndex(line.Start))];

    /// <summary>The share of its font size that it is drawn at: below 1 when it shrinks to fit its box.</summary>
    public float ShownScale => Place(UIRect.Size).Scale;

    /// <summary>Whether it runs out of its box, or loses lines with no ellipsis to say so.</summary>
    public bool Overflows
    {
        get
        {
            var box = UIRect.Size;
            bool mayRunOut = IsScrolled || overflow == TextOverflow.Ellipsis;
            return CharacterCount > 0 && !mayRunOut && !Fits(box, Place(box).Scale);
        }
    }

    /// <summary>Whether an input field slides it along, so that it is meant to be longer than its box.</summary>
    internal bool IsScrolled { get; set; }

    TextLayout Shaped
    {
        get
        {
            layout.BitmapFont = font;
            if (!isShaped)
                layout.Shape(
                    Shown,
                    rich,
                    new TextStyle(Math.Max(1, fontSize), weight, italic),
                    letterSpacing,
                    lineSpacing
                );
            isShaped = true;
            return layout;
        }
    }

    public override float PreferredHeightAt(float width) => Broken(width).Height;

    /// <summary>One of the <see cref="CharacterCount"/> characters.</summary>
    public char CharacterAt(int letter) => Shown[Shaped.Letters[letter].Index];

    /// <summary>The caret after the first characters, from the box's upper left corner with y down.</summary>
    public Rect CaretAfter(int letters) => CaretAt(SourceIndex(letters));

    /// <summary>The caret before an index of <see cref="Value"/>, from the box's upper left corner with y down.</summary>
    internal Rect CaretAt(int index)
    {
        var placement = Place(UIRect.Size);
        int letter = 0;
        while (letter < CharacterCount && SourceIndex(letter) < index)
            letter++;
        var line = placement.Lines[0];
        foreach (var candidate in placement.Lines)
            line = candidate.Start <= letter ? candidate : line;
        float x = placement.Indent(line.Width) + layout.WidthOf(line.Start, letter);
        return new Rect(x, placement.Depth(line.Top), CaretWidth, line.Bottom - line.Top);
    }

    /// <summary>The index of <see cref="Value"/> whose caret is nearest to a point of the rectangle.</summary>
    internal int IndexAt(Vector2 point)
    {
        var box = UIRect.Rect;
        point = new Vector2(point.X - box.Min.X, box.Max.Y - point.Y);
        return Enumerable.Range(0, CharacterCount + 1).Select(SourceIndex).MinBy(Remoteness);

        (float Lines, float Across) Remoteness(int index)
        {
            var offset = Vector2.Abs(CaretAt(index).Center - point);
            return (offset.Y, offset.X);
        }
    }

    int SourceIndex(int letter) => letter < CharacterCount ? layout.Letters[letter].Index : Shown.Length;

    TextLayout Broken(float width) => Shaped.Break(wrap ? width : float.PositiveInfinity);

    TextPlacement Place(Vector2 box)
    {
        int percent = 100;
        while (overflow == TextOverflow.Shrink && percent > SmallestShrinkPercent && !FitsWhole(box, percent / 100f))
            percent -= ShrinkStepPercent;
        var lines = Broken(box.X * 100 / percent).Lines;
        int count = lines.Length;
        while (
            overflow is TextOverflow.Truncate or TextOverflow.Ellipsis && count > 1 && !Fits(lines[count - 1], box.Y)
        )
            count--;
        return new TextPlacement(layout, box, align, count, percent / 100f);
    }

    /// <summary>A shrinking text gets smaller rather than cut a word in two, as long as it may.</summary>
    bool FitsWhole(Vector2 box, float scale) => Fits(box, scale) && !Broken(box.X / scale).SplitsAWord;

    bool Fits(Vector2 box, float scale)
    {
        var broken = Broken(box.X / scale);
        return broken.Width <= box.X / scale + TextLayout.Tolerance && Fits(broken.Lines[^1], box.Y / scale);
    }

    /// <summary>A line has air above and below its letters, which a tight box may cut into.</summary>
    static bool Fits(in TextLine line, float height) => line.Baseline <= height + TextLayout.Tolerance;
}
