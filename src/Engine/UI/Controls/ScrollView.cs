namespace Tarnvale.Engine.UI;

/// <summary>Moves a content rectangle inside its parent, the viewport, by dragging, by the wheel or by a scrollbar.</summary>
public sealed class ScrollView : UIComponent, IDragListener, IWheelListener
{
    const float UnitsPerNotch = 72;
    const float FrictionPerSecond = 3;
    const float SpringPerSecond = 16;
    const float OverdragRate = 0.35f;
    const float RestingSpeed = 8;
    const float SmallestHandle = 0.08f;

    bool isDragging;
    Vector2 dragAnchor;
    Vector2 lastOffset;

    /// <summary>What scrolls. It can be swapped for another child of the viewport.</summary>
    [Authored]
    public UIRect Content { get; set; }

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>Follows the view on the bar's own axis, and hides while everything fits.</summary>
    [Authored]
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Raised with the horizontal and vertical position in each frame in which the content has moved.</summary>
    [Authored]
    public Signal<Vector2> OnScrolled { get; } = new();

    public UIRect Viewport => Content.Parent as UIRect ?? UIRect;

    /// <summary>Of <see cref="Offset"/>, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the left end and 1 the right.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => Offset = Offset with { X = Math.Clamp(value, 0, 1) * Range.X };
    }

    /// <summary>1 shows the top and 0 the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set => Offset = Offset with { Y = (1 - Math.Clamp(value, 0, 1)) * Range.Y };
    }

    /// <summary>How much of the content is hidden to the left of the viewport and above it.</summary>
    public Vector2 Offset
    {
        get
        {
            Rect view = Viewport.Rect,
                box = Content.Rect;
            var at = Content.LocalPosition;
            return new Vector2(view.Min.X - box.Min.X - at.X, at.Y + box.Max.Y - view.Max.Y) * Axes;
        }
        set
        {
            var change = (value - Offset) * Axes;
            if (change != Vector2.Zero)
                Content.LocalPosition += new Vector3(-change.X, change.Y, 0);
        }
    }

    /// <summary>The largest <see cref="Offset"/>.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size) * Axes;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(Pointer pointer)
    {
        (isDragging, dragAnchor) = (true, Offset - Pull(pointer.PressPosition));
        StopMovement();
    }

    public void OnDrag(Pointer pointer)
    {
        var wanted = dragAnchor + Pull(pointer.Position);
        Offset = Vector2.Lerp(Clamp(wanted), wanted, OverdragRate);
    }

    public void OnEndDrag(Pointer pointer) => isDragging = false;

    public void OnWheel(Vector2 notches)
    {
        var step = Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0);
        Offset = Clamp(Offset + step * UnitsPerNotch);
        StopMovement();
    }

    protected override void OnCreated() => Scrollbar?.OnChanged.AddListener(FollowScrollbar);

    protected override void OnDisabled() => (isDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        if (!Content)
            return;
        if (Clock.UnscaledDelta > 0 && isDragging)
            Velocity = Vector2.Lerp(Velocity, (Offset - lastOffset) / Clock.UnscaledDelta, 0.4f);
        else if (!isDragging)
            Coast(Clock.UnscaledDelta);
        if (Change(ref lastOffset, Offset))
            OnScrolled.Invoke(new Vector2(HorizontalPosition, VerticalPosition));
        if (Scrollbar)
            ShowOn(Scrollbar);
    }

    /// <summary>A screen point in the viewport's units, on the axes of <see cref="Offset"/>.</summary>
    Vector2 Pull(Vector2 screenPoint) => (Viewport.ScreenToLocal(screenPoint) ?? Vector2.Zero) * new Vector2(-1, 1);

    Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    void Coast(float seconds)
    {
        var offset = Offset + Velocity * seconds;
        var beyond = offset - Clamp(offset);
        float spring = MathF.Exp(-SpringPerSecond * seconds);
        Velocity *= beyond == Vector2.Zero ? MathF.Exp(-FrictionPerSecond * seconds) : spring * spring;
        if (Velocity.Length() < RestingSpeed)
            StopMovement();
        Offset = offset - beyond * (beyond.Length() < 0.5f ? 1 : 1 - spring);
    }

    void FollowScrollbar(float value)
    {
        StopMovement();
        if (Scrollbar!.Vertical)
            VerticalPosition = value;
        else
            HorizontalPosition = value;
    }

    void ShowOn(Scrollbar bar)
    {
        int axis = bar.Vertical ? 1 : 0;
        bar.SceneObject.SetActive(Range[axis] >= 1);
        bar.HandleSize = Math.Max(SmallestHandle, Viewport.Size[axis] / Math.Max(1, Content.Size[axis]));
        bar.SetSilently(bar.Vertical ? VerticalPosition : HorizontalPosition);
    }
}
