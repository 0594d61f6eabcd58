namespace Tarnvale.Client.Fx;

/// <summary>Drives one of the four values of the part's geometry.</summary>
public sealed class VariousAnimator : FloatAnimator
{
    [Authored]
    public int various = -1;

    public override EffectAnimatorType _type => EffectAnimatorType.Various;

    public override void Simulation()
    {
        if (various >= 0)
            geometry?.SetRate(various, CalcValue());
    }
}
