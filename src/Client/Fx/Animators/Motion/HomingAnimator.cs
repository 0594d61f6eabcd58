/*
 * Turns the part towards its target by a limited angle each frame, then moves it along its new
 * forward, so that it flies a curve. Both speeds blend from start to end by the eased progress.
 * Without a target the part stays where it is.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Flies forward all the time and curves in on a target.</summary>
public sealed class HomingAnimator : EffectAnimator
{
    const float SmallestTurn = 0.1f;

    [Authored]
    public float startMoveSpeed = 1;

    [Authored]
    public float endMoveSpeed = 1;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float startRotateSpeed = 180;

    [Authored]
    public float endRotateSpeed = 180;

    [Authored]
    public EffectRelative? target;

    public override EffectAnimatorType _type => EffectAnimatorType.Homing;

    public override void Simulation()
    {
        if (!target)
            return;
        float rate = CalcRateClamped();
        // Degrees allowed this frame: 180 a second and a delta of 0.02 give 3.6.
        float widestTurn = float.Lerp(startRotateSpeed, endRotateSpeed, rate) * GetDelta();
        TurnTowards(target.Transform.Position - Transform.Position, widestTurn);
        Transform.Position += Transform.Forward * float.Lerp(startMoveSpeed, endMoveSpeed, rate) * GetDelta();
    }

    void TurnTowards(Vector3 direction, float widestTurn)
    {
        float angle = Vector3.Angle(Transform.Forward, direction);
        // Already aimed closely enough, or exactly on the target, which leaves no direction to
        // turn to.
        if (direction == Vector3.Zero || angle <= SmallestTurn)
            return;

        // A target straight behind gives no axis to turn about.
        var axis = Vector3.Cross(Transform.Forward, direction).Normalized;
        var turn = Quaternion.AngleAxis(MathF.Min(angle, widestTurn), axis == Vector3.Zero ? Transform.Up : axis);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
