namespace Tarnvale.Engine.UI;

/// <summary>A value from 0 to 1, with a handle as long as the part that is in view.</summary>
public sealed class Scrollbar : TrackControl
{
    [Authored]
    float handleSize = 0.2f;

    float grabbedAt;

    /// <summary>How many places it stops at; with fewer than 2 it slides freely.</summary>
    [Authored]
    public int Steps { get; set; }

    /// <summary>As a part of the track.</summary>
    public float HandleSize
    {
        get => handleSize;
        set
        {
            handleSize = Math.Clamp(value, 0, 1);
            ShowValue();
        }
    }

    float HandleStart => Value * (1 - handleSize);

    private protected override float Constrain(float wanted)
    {
        wanted = float.IsNaN(wanted) ? 0 : Math.Clamp(wanted, 0, 1);
        return Steps > 1 ? MathF.Round(wanted * (Steps - 1)) / (Steps - 1) : wanted;
    }

    private protected override void Grab(float rate)
    {
        float inHandle = rate - HandleStart;
        grabbedAt = inHandle >= 0 && inHandle <= handleSize ? inHandle : handleSize / 2;
    }

    private protected override float ValueAt(float rate) =>
        handleSize < 1 ? (rate - grabbedAt) / (1 - handleSize) : Value;

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + handleSize);
}
