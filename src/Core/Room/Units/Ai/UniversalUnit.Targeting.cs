using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

// Finding the units that an action aims at.
public sealed partial class UniversalUnit
{
    private const float UnlimitedSearchRadius = 64;

    /// <summary>Best first.</summary>
    public readonly List<UniversalUnit> targets = [];

    private readonly List<TargetCandidate> targetCandidates = [];

    public UniversalUnit? target => targets.Count > 0 ? targets[0] : null;

    public void ClearTarget() => targets.Clear();

    public void SearchTarget(AniInfo aniInfo) =>
        _SearchTarget(
            aniInfo,
            aniInfo.requiredTargets,
            aniInfo.targetLimitDistance,
            aniInfo.clipUsage == ClipUsage.MovingAtk || aniInfo.doNotLimitAngle
        );

    /// <param name="action">Says which side to search, whether the invincible count, and whether far beats near.</param>
    private void _SearchTarget(AniInfo action, int howManyWanted, TargetLimitDistance limit, bool doNotLimitAngle)
    {
        targets.Clear();
        if (room.freeFight && !action.targetInOpponent)
            return;

        float radius = limit == TargetLimitDistance.Unlimited ? UnlimitedSearchRadius : TARGETING_DISTANCES[(int)limit];
        foreach (var unit in action.targetInOpponent ? units.OpponentsOf(this) : units.TeamOf(this))
        {
            float distance = MathF.Sqrt(SqrDistanceTo(unit));
            if (
                distance > radius
                || unit == this
                || unit.preventHitTown
                || (action.superTarget ? unit.die : unit.isGod)
            )
                continue;
            float angle = doNotLimitAngle
                ? 0
                : MathF.Abs(MathX.DeltaAngle(MathX.WrapAngle360(rotationAngle), _CalcTargetAngle(unit.GetPos())));
            if (angle <= TARGETING_LIMIT_ANGLE)
                targetCandidates.Add(new TargetCandidate(unit, distance, angle, action.priorityFar));
        }
        TakeBestCandidates(howManyWanted, action.priorityFar);
    }

    /// <summary>An action wants one target or a few, so picking them one by one beats a sort.</summary>
    private void TakeBestCandidates(int howManyWanted, bool priorityFar)
    {
        while (targets.Count < howManyWanted && targetCandidates.Count > 0)
        {
            int best = 0;
            for (int i = 1; i < targetCandidates.Count; i++)
            {
                float lead = targetCandidates[i].distanceByAngle - targetCandidates[best].distanceByAngle;
                if (priorityFar ? lead > 0 : lead < 0)
                    best = i;
            }
            targets.Add(targetCandidates[best].unit);
            targetCandidates.RemoveAt(best);
        }
        targetCandidates.Clear();
    }

    /// <summary>The nearest of the units that pass the test, which is given this unit and the candidate. The first wins ties.</summary>
    private UniversalUnit? Nearest(List<UniversalUnit> candidates, Func<UniversalUnit, UniversalUnit, bool> passes)
    {
        UniversalUnit? nearest = null;
        float nearestSqr = float.MaxValue;
        foreach (var unit in candidates)
        {
            if (!passes(this, unit))
                continue;
            float sqr = SqrDistanceTo(unit);
            if (sqr < nearestSqr)
                (nearest, nearestSqr) = (unit, sqr);
        }
        return nearest;
    }

    private float _CalcTargetAngle() => target is null ? 0 : _CalcTargetAngle(target.GetPos());

    private float _CalcTargetAngle(Vector2 tar) => HeadingOf(tar - GetPos());

    private void _CalcActionPadStateToTarget() =>
        actionPadState = (byte)(
            target is null ? 0 : MathX.FloorToInt(MathX.WrapAngle360(_CalcTargetAngle()) * Deg2Pad) + 1
        );

    private void FaceTarget()
    {
        if (target is not null)
            rotationAngle = _CalcTargetAngle();
    }

    /// <summary>A unit in range, scored by its distance. Being off to the side makes the score worse.</summary>
    private readonly struct TargetCandidate(UniversalUnit unit, float distance, float angle, bool priorityFar)
    {
        public readonly UniversalUnit unit = unit;
        public readonly float distanceByAngle = distance * (1 + (priorityFar ? -angle : angle) * INC_RATE_BY_ANGLE);
    }
}
