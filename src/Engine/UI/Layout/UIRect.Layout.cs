namespace Tarnvale.Engine.UI;

public sealed partial class UIRect
{
    static readonly List<UIRect> NewlySlotted = [];
    static bool isLayingOut;

    /// <summary>Counts the changes to all rectangles, so that one which has seen the latest need not look again.</summary>
    static long changes;

    [Authored]
    float grow;

    [Authored]
    bool floating;

    [Authored]
    float minWidth;

    [Authored]
    float minHeight;

    [Authored]
    float maxWidth = float.PositiveInfinity;

    [Authored]
    float maxHeight = float.PositiveInfinity;

    bool isDirty = true;
    long changesSeen = -1;
    float? preferredWidth;
    (float ForWidth, float Height)? preferredHeight;
    Vector2? slotSize;
    Vector2 slotPosition;

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Grow
    {
        get => grow;
        set => Relayout(ref grow, value);
    }

    /// <summary>Whether its parent's layout leaves it to its anchors.</summary>
    public bool Floating
    {
        get => floating;
        set => Relayout(ref floating, value);
    }

    /// <summary>The least size on an axis where it has no fixed one.</summary>
    public Vector2 MinSize
    {
        get => new(minWidth, minHeight);
        set
        {
            Relayout(ref minWidth, value.X);
            Relayout(ref minHeight, value.Y);
        }
    }

    /// <summary>The width that it was given, or else the one that its content asks for.</summary>
    public float PreferredWidth =>
        IsFixed(0) ? width : preferredWidth ??= Limit(0, MathF.Ceiling(Content?.PreferredWidth ?? 0));

    internal bool TakesSlot => !floating && SceneObject.ActiveSelf;

    bool AwaitsSlot => slotSize == null && TakesSlot && Parent is UIRect { ActiveLayout: not null };

    Layout? ActiveLayout => GetComponent<Layout>() is { Enabled: true } layout ? layout : null;

    IMeasurable? Content => ActiveLayout ?? (IMeasurable?)GetComponent<Text>() ?? GetComponent<Graphic>();

    public float PreferredHeightAt(float forWidth)
    {
        if (IsFixed(1))
            return height;
        if (preferredHeight?.ForWidth != forWidth)
            preferredHeight = (forWidth, Limit(1, MathF.Ceiling(Content?.PreferredHeightAt(forWidth) ?? 0)));
        return preferredHeight.Value.Height;
    }

    /// <summary>
    /// Lays out whatever has changed in its tree, now. Reading a size or an anchored position does this, and so does the
    /// end of each frame; call it before reading a world position that a change has moved.
    /// </summary>
    public void UpdateLayout()
    {
        if (isLayingOut || changesSeen == changes)
            return;
        changesSeen = changes;
        var root = this;
        while (root.Parent is UIRect parent)
            root = parent;
        if (!root.isDirty)
            return;
        isLayingOut = true;
        try
        {
            root.PlaceByAnchors(Vector2.Zero);
        }
        finally
        {
            isLayingOut = false;
        }
    }

    /// <summary>Puts rectangles back in the slots that they were given this frame, in case their maker reset them.</summary>
    internal static void SettleSlots()
    {
        foreach (var rect in NewlySlotted)
            if (rect && rect.slotSize != null && rect.TakesSlot)
                rect.AnchoredPosition = rect.slotPosition;
        NewlySlotted.Clear();
    }

    internal void InvalidateLayout()
    {
        changes++;
        for (var rect = this; rect != null; rect = rect.Parent as UIRect)
            (rect.isDirty, rect.preferredWidth, rect.preferredHeight) = (true, null, null);
    }

    internal bool IsFixed(int axis) => !float.IsNaN(axis == 0 ? width : height);

    internal float Limit(int axis, float length) =>
        axis == 0 ? Math.Max(minWidth, Math.Min(maxWidth, length)) : Math.Max(minHeight, Math.Min(maxHeight, length));

    /// <param name="topLeft">From the parent's upper left corner, with y down.</param>
    internal void PlaceInSlot(Vector2 topLeft, Vector2 slot)
    {
        var position = new Vector2(topLeft.X + pivot.X * slot.X, -topLeft.Y - (1 - pivot.Y) * slot.Y);
        bool moved = slotSize == null || position != slotPosition;
        (anchorMin, anchorMax, slotSize, slotPosition) = (Vector2.UnitY, Vector2.UnitY, slot, position);
        FollowAnchors();
        if (moved)
        {
            AnchoredPosition = position;
            NewlySlotted.Add(this);
        }
        Resize(slot);
    }

    protected override void OnLinked()
    {
        slotSize = null;
        InvalidateLayout();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    void Relayout<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        InvalidateLayout();
    }

    void PlaceByAnchors(Vector2 parentSize)
    {
        FollowAnchors();
        float x = DictatedLength(0, parentSize) ?? PreferredWidth;
        Resize(new Vector2(x, DictatedLength(1, parentSize) ?? PreferredHeightAt(x)));
    }

    float? DictatedLength(int axis, Vector2 parentSize)
    {
        if (IsFixed(axis))
            return null;
        float span = anchorMax[axis] - anchorMin[axis];
        return span != 0 ? Limit(axis, span * parentSize[axis] - margin.Total[axis]) : slotSize?[axis];
    }

    void Resize(Vector2 newSize)
    {
        if (!isDirty && newSize == laidOutSize)
            return;
        (laidOutSize, isDirty) = (newSize, false);
        var layout = ActiveLayout;
        layout?.Arrange(newSize);
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is UIRect child && (layout == null || !child.TakesSlot))
                child.PlaceByAnchors(newSize);
    }
}
