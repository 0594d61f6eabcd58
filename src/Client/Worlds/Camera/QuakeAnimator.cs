namespace Tarnvale.Client.Worlds;

/// <summary>Shakes a part of an effect about its parent's origin.</summary>
public sealed class QuakeAnimator : EffectAnimator
{
    [Authored]
    public float startPower,
        endPower;

    public override void Simulation() =>
        Transform.LocalPosition = Rng.OnSphere() * float.Lerp(startPower, endPower, CalcRateClamped());
}
