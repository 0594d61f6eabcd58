/*
 * Maps the base's eased progress onto start to end for subclasses to apply.
 */
namespace Tarnvale.Client.Fx;

/// <summary>An animator of one number.</summary>
public abstract class FloatAnimator : EffectAnimator
{
    [Authored]
    public float start;

    [Authored]
    public float end;

    protected float CalcValue() => float.Lerp(start, end, CalcRateClamped());
}
