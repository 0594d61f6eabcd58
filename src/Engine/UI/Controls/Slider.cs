namespace Tarnvale.Engine.UI;

/// <summary>Picks a number between two bounds. Without a handle and with no pointer to reach it, it is a gauge.</summary>
public sealed class Slider : TrackControl
{
    [Authored]
    float min;

    [Authored]
    float max = 1;

    [Authored]
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    [Authored]
    public UIRect? Filled { get; set; }

    public float Min
    {
        get => min;
        set => (min, Value) = (value, Value);
    }

    public float Max
    {
        get => max;
        set => (max, Value) = (value, Value);
    }

    /// <summary>The value as 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Rate
    {
        get => max > min ? (Value - min) / (max - min) : 0;
        set => Value = ValueAt(value);
    }

    private protected override float Constrain(float wanted) =>
        float.IsNaN(wanted) ? min : Math.Max(min, Math.Min(max, WholeNumbers ? MathF.Round(wanted) : wanted));

    private protected override float ValueAt(float rate) => float.Lerp(min, max, rate);

    private protected override void ShowValue()
    {
        Span(Filled, 0, Rate);
        Span(Handle, Rate, Rate);
    }
}
