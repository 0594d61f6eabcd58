namespace Tarnvale.Client.Units;

/// <summary>Keeps a piece of an effect in the direction that its owner was shooting in when the effect started.</summary>
public sealed class ReferenceMovingAtkRotation : Component
{
    [Authored]
    Effect effect;

    [Authored]
    EffectRelative? relative;

    float lastRotation;

    protected override void OnStarted()
    {
        lastRotation = effect.owner is UnitAnimator { action: { } shooter }
            ? shooter.movingAtkRotation
            : Transform.EulerAngles.Y;
        OnFrame();
        Enabled = relative;
    }

    protected override void OnFrame() => Transform.Rotation = Quaternion.Euler(0, lastRotation, 0);
}
