namespace Tarnvale.Client.Fx;

/// <summary>Stretches the part along its y axis.</summary>
public sealed class ScaleYAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.ScaleY;

    public override void Simulation() => Transform.LocalScale = Transform.LocalScale with { Y = CalcValue() };
}
