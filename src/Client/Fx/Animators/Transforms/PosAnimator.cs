namespace Tarnvale.Client.Fx;

/// <summary>Moves the part within its parent.</summary>
public sealed class PosAnimator : VectorAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.Pos;

    public override void Simulation() => Transform.LocalPosition = CalcValue();
}
