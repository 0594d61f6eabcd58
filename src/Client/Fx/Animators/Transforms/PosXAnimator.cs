namespace Tarnvale.Client.Fx;

/// <summary>Moves the part along its parent's x axis.</summary>
public sealed class PosXAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.PosX;

    public override void Simulation() => Transform.LocalPosition = Transform.LocalPosition with { X = CalcValue() };
}
