namespace Tarnvale.Engine.UI;

/// <summary>A control whose value is a place along a track, which is the parent of its handle.</summary>
public abstract class TrackControl : Control, IDragListener
{
    [Authored]
    float value;

    /// <summary>Raised on every change, whether the player or code made it.</summary>
    [Authored]
    public Signal<float> OnChanged { get; } = new();

    [Authored]
    public UIRect? Handle { get; set; }

    /// <summary>Whether it runs from the bottom up, not from left to right.</summary>
    [Authored]
    public bool Vertical { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
                OnChanged.Invoke(this.value);
        }
    }

    private protected int Axis => Vertical ? 1 : 0;

    /// <summary>Changes the value without telling its handlers.</summary>
    public void SetSilently(float newValue)
    {
        value = Constrain(newValue);
        ShowValue();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsUsable && Along(pointer) is { } rate)
            Grab(rate);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsUsable && Along(pointer) is { } rate)
            Value = ValueAt(rate);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetSilently(value);
    }

    private protected abstract float Constrain(float wanted);

    private protected abstract float ValueAt(float rate);

    private protected abstract void ShowValue();

    private protected virtual void Grab(float rate) { }

    /// <summary>Anchors a part between two places on the track.</summary>
    private protected void Span(UIRect? part, float from, float to)
    {
        if (part == null)
            return;
        Vector2 min = part.AnchorMin,
            max = part.AnchorMax;
        (min[Axis], max[Axis]) = (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }

    float? Along(Pointer pointer)
    {
        var track = Handle?.Parent as UIRect ?? UIRect;
        var box = track.Rect;
        return (track.ScreenToLocal(pointer.Position) - box.Min)?[Axis] / Math.Max(1, box.Size[Axis]);
    }
}
