namespace Tarnvale.Client.Fx;

/// <summary>Turns the part; its values are degrees about each axis.</summary>
public sealed class EulerAnimator : VectorAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.Euler;

    public override void Simulation() => Transform.LocalEulerAngles = CalcValue();
}
