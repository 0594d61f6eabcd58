namespace Tarnvale.Client.Fx;

/// <summary>Stretches the part along its x axis.</summary>
public sealed class ScaleXAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.ScaleX;

    public override void Simulation() => Transform.LocalScale = Transform.LocalScale with { X = CalcValue() };
}
