namespace Tarnvale.Client.Fx;

/// <summary>Scales the part, each axis by itself.</summary>
public sealed class ScaleAnimator : VectorAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.Scale;

    public override void Simulation() => Transform.LocalScale = CalcValue();
}
