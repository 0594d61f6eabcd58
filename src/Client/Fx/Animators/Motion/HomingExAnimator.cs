/*
 * Moves the part straight at a placer and turns it about the vertical at a limited rate. The
 * placer is chosen anew each frame, so the part changes course when a unit falls or dies. The
 * eased progress only decides whether it moves: at 0 or 1 it rests.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Moves straight to the last of its placers whose unit still stands, turning on the level to face it.</summary>
public sealed class HomingExAnimator : EffectAnimator
{
    const float ArrivedSqrDistance = 0.1f;

    [Authored]
    public float moveSpeed = 1;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float rotateSpeed = 180;

    [Authored]
    public EffectRelative[] targets = [];

    public override EffectAnimatorType _type => EffectAnimatorType.HomingEx;

    public override void Simulation()
    {
        if (ChoosePlacer() is not { } placer || CalcRateClamped() is <= 0 or >= 1)
            return;
        var toGoal = placer.Transform.Position - Transform.Position;
        // Within about 0.32 units, the root of 0.1, it stops moving but still turns.
        if (toGoal.LengthSquared() > ArrivedSqrDistance)
            Transform.Position += toGoal.ClampLength(moveSpeed * GetDelta());
        float yaw = Transform.EulerAngles.Y;
        float turn = Maths.ShortestAngle(yaw, MathV.DirDegree(toGoal.XZ.Normalized));
        Transform.EulerAngles = Vector3.Up * Maths.MoveTowards(yaw, yaw + turn, rotateSpeed * GetDelta());
    }

    static bool Stands(EffectOwner? owner) =>
        owner is UnitAnimator { action: { isFalling: false, die: false } action }
        && action
        && action.SceneObject.ActiveSelf;

    EffectRelative? ChoosePlacer()
    {
        if (Caster?.action is not { targets: { Count: > 0 } units } action || !action.target)
            return null;
        // Backwards, so that the last one wins. A negative id counts as 0 and a large one wraps: 5
        // among 3 units gives unit 2.
        for (int i = targets.Length - 1; i >= 0; i--)
            if (targets[i] && Stands(units[Math.Max(0, targets[i].targetId) % units.Count]))
                return targets[i];
        return null;
    }
}
