/*
 * Writes one blended value to all three axes of the local scale each frame.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Scales the part evenly.</summary>
public sealed class WholeScaleAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.WholeScale;

    public override void Simulation() => Transform.LocalScale = new Vector3(CalcValue());
}
