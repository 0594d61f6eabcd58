namespace Tarnvale.Client.Fx;

/// <summary>Moves the part along its parent's y axis.</summary>
public sealed class PosYAnimator : FloatAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.PosY;

    public override void Simulation() => Transform.LocalPosition = Transform.LocalPosition with { Y = CalcValue() };
}
