using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Whom the unit is after.
public sealed partial class UnitAction
{
    const float UnlimitedReach = 64;

    /// <summary>As many as a unit of a crowd often aims at, so that the lists seldom grow in a fight.</summary>
    const int UsualTargets = 8;

    public readonly List<EffectOwner> targets = new(UsualTargets);
    readonly List<TargetCandidate> targetCandidates = new(UsualTargets);

    /// <summary>The target is missing for a reason: the only one died, or the room named one still to be created here.</summary>
    bool targetFell;

    public EffectOwner? target => targets.Count > 0 && targets[0] ? targets[0] : null;

    List<UnitAction> Opponents => UnitManager.GetOpponent(friendly);

    /// <summary>Those whom an attack can reach; in a free-for-all this unit is among them.</summary>
    List<UnitAction> PossibleVictims => GamePlayInfo.freeFight ? UnitManager.GetActivated() : Opponents;

    public void ClearTarget()
    {
        targets.Clear();
        targetFell = false;
    }

    public void SearchTarget(AniInfo info) =>
        _SearchTarget(
            info,
            info.requiredTargets,
            info.targetLimitDistance,
            info.doNotLimitAngle || info.clipUsage == ClipUsage.MovingAtk
        );

    public float _CalcTargetAngle() => target is { } aim ? _CalcTargetAngle(aim.GetPos()) : Yaw;

    public float _CalcTargetAngle(Vector3 point) => _CalcTargetAngle(point.XZ);

    public float _CalcTargetAngle(Vector2 point) => HeadingOf(point - GetPos);

    bool FaceTarget()
    {
        if (target)
            Face(_CalcTargetAngle());
        return target;
    }

    static UnitAction? UnitOf(EffectOwner? owner) => owner is UnitAnimator { action: var unit } && unit ? unit : null;

    /// <summary>The distance from a point to the edge of a target's body.</summary>
    static float GapTo(EffectOwner aim, Vector2 from) =>
        Vector2.Distance(aim.GetPos(), from) - (UnitOf(aim)?.bound.radius ?? 0);

    /// <summary>Units are created one at a time, so the room may name one that this client does not have yet.</summary>
    void AddTarget(int uid)
    {
        if (UnitManager.Find(uid) is { } unit)
            targets.Add(unit.animator);
        else
            targetFell = true;
    }

    void DropInvalidTarget()
    {
        if (targets.Count != 1 || (targets[0] && !targets[0].invalideTarget))
            return;
        ClearTarget();
        targetFell = true;
    }

    void SearchAllRound(AniInfo info, TargetLimitDistance limit) =>
        _SearchTarget(info, Math.Max(1, info.requiredTargets), limit, doNotLimitAngle: true);

    void _SearchTarget(AniInfo info, int howManyWanted, TargetLimitDistance limit, bool doNotLimitAngle)
    {
        ClearTarget();
        if (GamePlayInfo.freeFight && !info.targetInOpponent)
            return;
        float radius = limit == TargetLimitDistance.Unlimited ? UnlimitedReach : TARGETING_DISTANCES[(int)limit];
        foreach (var unit in info.targetInOpponent ? PossibleVictims : UnitManager.GetOurTeam(friendly))
        {
            float distance = Vector2.Distance(unit.GetPos, GetPos);
            if (unit == this || distance > radius || (info.superTarget ? unit.die : unit.isGod))
                continue;
            float angle = doNotLimitAngle ? 0 : MathF.Abs(Maths.ShortestAngle(Yaw, _CalcTargetAngle(unit.GetPos)));
            if (angle <= TARGETING_LIMIT_ANGLE)
                targetCandidates.Add(new(unit.animator, distance, angle, info.priorityFar));
        }

        targetCandidates.Sort(info.priorityFar ? TargetCandidate.CompareFar : TargetCandidate.Compare);
        for (int i = 0; i < Math.Min(howManyWanted, targetCandidates.Count); i++)
            targets.Add(targetCandidates[i].unit);
        targetCandidates.Clear();
    }

    /// <summary>A unit found by the target search. One straight ahead is preferred to one aside.</summary>
    readonly struct TargetCandidate(EffectOwner unit, float distance, float angle, bool priorityFar)
    {
        public readonly EffectOwner unit = unit;
        readonly float distanceByAngle = distance * (1 + (priorityFar ? -angle : angle) / TARGETING_LIMIT_ANGLE);

        public static int Compare(TargetCandidate a, TargetCandidate b) =>
            a.distanceByAngle.CompareTo(b.distanceByAngle);

        public static int CompareFar(TargetCandidate a, TargetCandidate b) => Compare(b, a);
    }
}
