/*
 * Moves a node towards a goal for the animator types that OnAnimation sends here. OnHoming steers
 * and flies forward, OnHomingEx closes in while turning about the vertical axis only, and
 * OnMagnetTarget snaps onto its goal or falls back to Scatter. Goals are relatives of the owning
 * effect, and without one the node stays as it is. Both homing methods scale their steps by
 * owner.delta, so they follow the effect's clock and not the room's.
 */
using VirtualQorin;

namespace Universal;

public sealed partial class UniversalEffNode
{
    const float SmallestTurn = 0.1f;
    /// <summary>
    /// Compared with a squared length, so the node stops closing in at a distance of about 0.32.
    /// </summary>
    const float ArrivedSqrDistance = 0.1f;

    static readonly Quaternion PointingUp = Quaternion.Euler(-90, 0, 0);

    void OnHoming(int targetIndex, float moveSpeed, float turnSpeed)
    {
        if (RelativeAt(targetIndex) is not { } goal)
            return;
        var toGoal = goal.position - position;
        float angle = Vector3.Angle(forward, toGoal);
        if (toGoal != Vector3.zero && angle > SmallestTurn)
        {
            // A goal straight behind gives no axis to turn about.
            var axis = Vector3.Cross(forward, toGoal).normalized;
            // The turn is capped by the remaining angle, so it cannot overshoot: at speed 180 and
            // a delta of 0.05 it may turn 9 degrees, but only 5 if 5 are left.
            rotation =
                Quaternion.AngleAxis(MathX.Min(angle, turnSpeed * owner.delta), axis == Vector3.zero ? up : axis)
                * rotation;
        }
        // Uses the heading after the turn.
        position += forward * (moveSpeed * owner.delta);
    }

    void OnHomingEx(UniversalAnimator animator, float rate)
    {
        // The speeds below come from animator.s directly; the rate only decides whether the node
        // moves at all.
        if (rate is <= 0 or >= 1 || RelativeOfLivingTarget(animator.targetIndexes) is not { } goal)
            return;
        var toGoal = goal.position - position;
        if (toGoal.sqrMagnitude > ArrivedSqrDistance)
            position += toGoal.normalized * MathX.Min(animator.s.x * owner.delta, toGoal.magnitude);

        float wanted = MathX.WrapAngle360(MathX.DirDegree(MathX.PLANE(toGoal).normalized));
        rotation = Quaternion.Euler(
            0,
            MathX.MoveTowardsAngle(rotation.eulerAngles.y, wanted, animator.s.y * owner.delta),
            0
        );
    }

    /// <summary>Index i is paired with the caster's target i; the last pair whose target still stands wins.</summary>
    UniversalRelative? RelativeOfLivingTarget(List<int> relativeIndexes)
    {
        if (Caster.target is null)
            return null;
        // Targets wrap round: with 3 targets, index 4 is paired with target 1.
        for (int i = relativeIndexes.Count - 1; i >= 0; i--)
        {
            if (Caster.targets[i % Caster.targets.Count] is { isFalling: false, die: false })
                return RelativeAt(relativeIndexes[i]);
        }
        return null;
    }

    void OnMagnetTarget(UniversalAnimator animator)
    {
        if (RelativeAt(animator.targetIndex) is not { } goal)
            return;
        if (CanLockOn(goal, sqrRange: animator.s.y, leastCosine: animator.s.z))
            (position, rotation) = (goal.position, goal.rotation);
        else
            Scatter(animator);
    }

    /// <summary>
    /// Range is measured from the caster but the angle from the parent's forward, both flattened. A
    /// sqrRange of 25 reaches just under 5 units, and a leastCosine of 0.5 allows just under 60
    /// degrees to either side.
    /// </summary>
    bool CanLockOn(UniversalRelative goal, float sqrRange, float leastCosine)
    {
        var toGoal = MathX.PLANE(goal.position - Caster.transform.position);
        return !goal.cannotFoundTarget
            && toGoal.sqrMagnitude < sqrRange
            && Vector2.Dot(MathX.PLANE(parent!.forward).normalized, toGoal.normalized) > leastCosine;
    }

    /// <summary>Flights are timed from the animator's first start, so that one may span two of its runs.</summary>
    void Scatter(UniversalAnimator animator)
    {
        if (!FindZone())
            return;
        float now = owner.elapsed - animator.globalStartTime;
        extraData ??= new(owner.uid);
        if (!extraData.IsFlying)
        {
            // Both ends are fixed when drawn, so a parent that moves later does not shift the
            // flight.
            var (from, to) = extraData.DrawFlight(
                now,
                radius: animator.e.x,
                shortest: animator.e.y,
                longest: animator.e.z
            );
            (extraData.v3DataA, extraData.v3DataB) = (
                OnGround(parent!.position + from),
                OnGround(parent.position + to)
            );
        }
        (position, rotation) = (extraData.Fly(now), PointingUp);
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison rejects both ends.
    /// </summary>
    UniversalRelative? RelativeAt(int index) => (uint)index < owner.relatives.Length ? owner.relatives[index] : null;
}
