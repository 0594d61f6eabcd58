namespace Tarnvale.Client.Fx;

/// <summary>Moves the part along its parent's z axis.</summary>
public sealed class PosZAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.PosZ;

    public override void Simulation() => Transform.LocalPosition = Transform.LocalPosition with { Z = CalcValue() };
}
