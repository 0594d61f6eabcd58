/*
 * Blends start to end by one eased progress, shared by all three axes.
 */
namespace Tarnvale.Client.Fx;

/// <summary>An animator of three numbers.</summary>
public abstract class VectorAnimator : EffectAnimator
{
    [Authored]
    public Vector3 start;

    [Authored]
    public Vector3 end;

    protected Vector3 CalcValue() => Vector3.Lerp(start, end, CalcRateClamped());
}
