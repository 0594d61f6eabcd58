namespace Tarnvale.Client.Fx;

/// <summary>Stretches the part along its z axis.</summary>
public sealed class ScaleZAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.ScaleZ;

    public override void Simulation() => Transform.LocalScale = Transform.LocalScale with { Z = CalcValue() };
}
