namespace Tarnvale.Engine.UI;

/// <summary>Places and sizes the active children of its rectangle, except the floating ones.</summary>
public abstract class Layout : UIComponent, IMeasurable
{
    readonly List<UIRect> members = [];

    [Authored]
    Edges padding;

    [Authored]
    float gap;

    [Authored]
    LayoutAlign justify;

    public Edges Padding
    {
        get => padding;
        set => Relayout(ref padding, value);
    }

    /// <summary>The space between neighbours.</summary>
    public float Gap
    {
        get => gap;
        set => Relayout(ref gap, value);
    }

    /// <summary>Where the children stand along the layout when they leave room.</summary>
    public LayoutAlign Justify
    {
        get => justify;
        set => Relayout(ref justify, value);
    }

    public float PreferredWidth => MeasureWidth(Members()) + padding.Total.X;

    public float PreferredHeightAt(float width) => MeasureHeight(Members(), width - padding.Total.X) + padding.Total.Y;

    internal void Arrange(Vector2 size) => Arrange(Members(), Vector2.Max(Vector2.Zero, size - padding.Total));

    protected override void OnEnabled() => UIRect.InvalidateLayout();

    protected override void OnDisabled() => UIRect.InvalidateLayout();

    private protected abstract float MeasureWidth(List<UIRect> children);

    private protected abstract float MeasureHeight(List<UIRect> children, float width);

    private protected abstract void Arrange(List<UIRect> children, Vector2 room);

    private protected float Gaps(int count) => gap * Math.Max(0, count - 1);

    /// <summary>Where the first of some neighbours starts, and the space between them.</summary>
    private protected (float Start, float Gap) Distribute(float spare, int count) =>
        justify switch
        {
            LayoutAlign.Center => (spare / 2, gap),
            LayoutAlign.End => (spare, gap),
            LayoutAlign.Stretch when count > 1 && spare > 0 => (0, gap + spare / (count - 1)),
            _ => (0, gap),
        };

    /// <summary>Puts a child on whole units, for sharp edges. The place counts from inside the padding, y down.</summary>
    private protected void Place(UIRect child, Vector2 topLeft, Vector2 size)
    {
        topLeft += new Vector2(padding.Left + child.Margin.Left, padding.Top + child.Margin.Top);
        var corner = Round(topLeft);
        child.PlaceInSlot(corner, Round(topLeft + size) - corner);

        static Vector2 Round(Vector2 point) => new(MathF.Floor(point.X + 0.501f), MathF.Floor(point.Y + 0.501f));
    }

    private protected void Relayout<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            UIRect.InvalidateLayout();
    }

    List<UIRect> Members()
    {
        members.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is UIRect { TakesSlot: true } child)
                members.Add(child);
        return members;
    }
}
