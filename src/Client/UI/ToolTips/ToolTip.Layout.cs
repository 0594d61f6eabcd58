namespace Tarnvale.Client.UI;

partial class ToolTip
{
    const float ValuesWidth = 240;

    /// <summary>
    /// A description wraps beyond this. Its unwrapped width alone would let a long line carry the panel off the
    /// screen, so the cap holds although the layout's own rule has none.
    /// </summary>
    const float WidestText = 520;
    const float EmptyHeight = 25;
    const float ColumnGap = 6;
    const float RowGap = 3;
    const float AboveLine = 4,
        BelowLine = 9;
    const float BottomMargin = 10;

    /// <summary>From the panel's near corner to the arrow.</summary>
    const float ArrowInset = 64;
    const float SmallestArrowInset = 32;
    const float TargetGap = 32;

    [Authored]
    UIRect rtArrow;

    [Authored]
    Text sampleDesc;

    [Authored]
    Text sampleValue;

    [Authored]
    Image sampleLine;

    /// <summary>The built entries, by id.</summary>
    readonly List<Graphic> contents = [];

    bool OpensUp => align is ToolTipAlign.TopLeft or ToolTipAlign.TopRight;
    bool OpensLeft => align is ToolTipAlign.TopLeft or ToolTipAlign.BottomLeft;

    void Build()
    {
        contents.AddRange(entries.Select(entry => CreateEntry(entry.Kind, entry.Text)));
        float labelWidth = Math.Min(WidestText, Widest(HasValueAfter));
        float valueWidth = Widest(id => entries[id].Kind == EntryKind.Numeric);
        bool hasValues = entries.Exists(entry => entry.Kind == EntryKind.Numeric);
        float width = Math.Max(
            TitleWidth(),
            hasValues
                ? Math.Max(ValuesWidth, labelWidth + ColumnGap + valueWidth)
                : Math.Min(WidestText, Widest(_ => true))
        );

        var (x, y) = (title.UIRect.AnchoredPosition.X, title.UIRect.AnchoredPosition.Y);
        UIRect.Width = 2 * x + MathF.Ceiling(width);
        if (title.Value != "")
            y -= title.PreferredHeight + RowGap;
        for (int id = 0; id < contents.Count; id++)
            y -= PlaceEntry(id, new Vector2(x, y), UIRect.Width - 2 * x, MathF.Ceiling(labelWidth));
        UIRect.Height = BottomMargin - y;
    }

    Graphic CreateEntry(EntryKind kind, string text)
    {
        var entry = Instantiate<Graphic>(
            kind switch
            {
                EntryKind.Desc => sampleDesc,
                EntryKind.Numeric => sampleValue,
                _ => sampleLine,
            },
            Transform
        );
        entry.Name = kind.ToString();
        (entry as Text)?.Value = text;
        entry.SceneObject.SetActive(true);
        return entry;
    }

    bool HasValueAfter(int id) => id + 1 < entries.Count && entries[id + 1].Kind == EntryKind.Numeric;

    float Widest(Func<int, bool> counts) =>
        contents.Select((entry, id) => entry is Text && counts(id) ? entry.PreferredWidth : 0).DefaultIfEmpty().Max();

    float TitleWidth() => title.PreferredWidth + (titleEx.Value == "" ? 0 : ColumnGap + titleEx.PreferredWidth);

    /// <returns>The height that the entry takes.</returns>
    float PlaceEntry(int id, Vector2 at, float width, float labelWidth)
    {
        var rect = contents[id].UIRect;
        if (contents[id] is not Text text)
        {
            (rect.AnchoredPosition, rect.Width) = (at with { Y = at.Y - AboveLine }, width);
            return AboveLine + BelowLine;
        }
        if (entries[id].Kind == EntryKind.Numeric)
        {
            rect.AnchoredPosition = at + new Vector2(labelWidth + ColumnGap, -1);
            return text.PreferredHeight + RowGap;
        }
        (rect.AnchoredPosition, rect.Width) = (at, HasValueAfter(id) ? labelWidth : width);
        if (!HasValueAfter(id))
            return text.PreferredHeight + RowGap;
        text.Align = TextAlign.TopRight;
        return 0;
    }

    void Place()
    {
        Transform.SetParent(finalParent, keepWorld: false);
        UIRect.Pivot = new Vector2(OpensLeft ? 1 : 0, OpensUp ? 0 : 1);
        rtArrow.SetAnchors(UIRect.Pivot, UIRect.Pivot);
        rtArrow.LocalRotation = Quaternion.Euler(0, 0, OpensUp ? 180 : 0);
        // A panel narrower than the arrow's two insets takes its arrow in its middle, never beyond its far corner.
        float inset = Math.Min(Math.Clamp(RoomBesideTarget(), SmallestArrowInset, ArrowInset), UIRect.Width / 2);
        rtArrow.AnchoredPosition = new Vector2(OpensLeft ? -inset : inset, 0);
        PointAtTarget();
        lights.Run(UIRect.Size, OpensLeft ? UIRect.Width - inset : inset, isArrowBelow: OpensUp);
    }

    /// <summary>From the element's middle to the edge of the canvas that the panel opens away from.</summary>
    float RoomBesideTarget()
    {
        if (target.RootCanvas?.UIRect is not { } canvas)
            return ArrowInset;
        float x = canvas.InverseTransformPoint(target.TransformPoint(target.Rect.Center.XY0)).X;
        return OpensLeft ? canvas.Rect.XMax - x : x - canvas.Rect.X;
    }

    /// <summary>Repeated each frame, since the element may still be popping in with its page.</summary>
    void PointAtTarget()
    {
        var box = target.Rect;
        var edge = target.TransformPoint(new Vector3(box.Center.X, OpensUp ? box.YMax : box.Y, 0));
        var offset = new Vector2(-rtArrow.AnchoredPosition.X, OpensUp ? TargetGap : -TargetGap);
        Transform.LocalPosition = (finalParent.InverseTransformPoint(edge).XY + offset).XY0;
    }
}
