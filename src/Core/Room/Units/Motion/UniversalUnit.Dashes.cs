using VirtualQorin;

namespace Universal;

// Motions that nobody steers: the decaying push, the rush and the blitz.
public sealed partial class UniversalUnit
{
    private const float PushDecayRate = 6;

    /// <summary>The share of their reach that a rush and a blitz cover without a target.</summary>
    private const float AimlessRushShare = 0.3f;
    private const float AimlessBlitzShare = 0.25f;

    /// <summary>The way that the unit has still to be pushed.</summary>
    private Vector2 forcePush;

    /// <summary>Above 0, a push moves no faster than a push of this length would.</summary>
    private float pushMaxSpd;

    private float elapsedRush,
        durationRush;
    private Vector2 startPosRush,
        endPosRush;

    /// <summary>The rush stretches this span of the animation over its first <see cref="guaranteeRush"/> seconds.</summary>
    private float startAnimPos,
        guaranteeAnimPosRush;
    private float guaranteeRush;

    /// <summary>The action is a counter out of a guard, whose rush starts slowly.</summary>
    private bool fromPerfectGuard;

    private float startTimeBlitz,
        endTimeBlitz,
        startAngleBlitz,
        endAngleBlitz;
    private Vector2 startPosBlitz,
        endPosBlitz;

    /// <summary>Pushes along the heading; backwards for a negative force. A force of 0 cancels the push.</summary>
    /// <param name="bestDistance">When not 0, the push stops this far short of the target's body.</param>
    public void Push(float force, float bestDistance)
    {
        if (force == 0)
        {
            forcePush = Vector2.zero;
            return;
        }
        if (bestDistance != 0 && target is not null)
            force = MathF.Max(0, WayTo(target, GetPos() + forcePush, bestDistance, force));
        Push(Facing * force);
    }

    public void Push(Vector2 force) => forcePush += force;

    public void ZeroPush()
    {
        pushMaxSpd = 0;
        forcePush = Vector2.zero;
    }

    /// <param name="animPos">The animation time at which the rush starts.</param>
    /// <param name="maxDuration">The span of the animation that the rush covers.</param>
    /// <param name="dynamicDuration">The first part of that span, which stretches with the distance.</param>
    public void StartRush(
        float animPos,
        float maxDuration,
        float dynamicDuration,
        float maxMovement,
        float bestDistance
    )
    {
        if (actions.Contains(steps.Rush))
            return;
        forcePush = Vector2.zero;
        startPosRush = GetPos();
        float movement = target is null
            ? maxMovement * AimlessRushShare
            : WayTo(target, startPosRush, bestDistance, maxMovement);
        endPosRush = startPosRush + Facing * movement;

        float fixedDuration = maxDuration - dynamicDuration;
        elapsedRush = 0;
        durationRush = MathF.Max(fixedDuration + DURATION_BY_DISTANCE_RUSH, movement * DURATION_BY_DISTANCE_RUSH);
        guaranteeRush = durationRush - fixedDuration;
        startAnimPos = animPos;
        guaranteeAnimPosRush = animPos + dynamicDuration;
        actions.Add(steps.Rush);
    }

    /// <summary>How far to go, up to <paramref name="limit"/>, to end <paramref name="gap"/> short of a unit's body.</summary>
    private static float WayTo(UniversalUnit goal, Vector2 from, float gap, float limit) =>
        MathF.Min(limit, MathF.Max(0, (goal.GetPos() - from).magnitude - goal.BodyRadius - gap));

    private void OnPush()
    {
        if (forcePush.sqrMagnitude <= 0.01f)
            return;
        if (forcePush.sqrMagnitude <= pushMaxSpd * pushMaxSpd)
            pushMaxSpd = 0;

        // Capped, since a long tick would otherwise overshoot and swing back.
        float share = MathF.Min(1, ScaledDelta * PushDecayRate);
        var pushNow = (pushMaxSpd > 0 ? forcePush.normalized * pushMaxSpd : forcePush) * share;
        forcePush -= pushNow;
        Move(pushNow);
    }

    private bool OnRush()
    {
        elapsedRush += ScaledDelta;
        float rate = MathF.Min(1, elapsedRush / durationRush);
        float eased = fromPerfectGuard ? MathX.RATE_INC(MathX.RATE_INC(rate)) : MathX.RATE_DEC(rate);
        var goal = Vector2.LerpUnclamped(startPosRush, endPosRush, eased);
        Move(goal - GetPos());
        // Later steps must not pull towards a point behind a wall.
        endPosRush += GetPos() - goal;

        elapsedAnimation =
            elapsedRush < guaranteeRush
                ? MathX.LerpUnclamped(startAnimPos, guaranteeAnimPosRush, elapsedRush / guaranteeRush)
                : elapsedRush - guaranteeRush + guaranteeAnimPosRush;
        return rate < 1;
    }

    private void StartBlitz(float startTime, float duration, float maxMovement, float bestDistance)
    {
        (startTimeBlitz, endTimeBlitz) = (startTime, startTime + duration);
        (startPosBlitz, startAngleBlitz) = (GetPos(), rotationAngle);

        if (Nearest(targets, static (_, unit) => !unit.die) is { } goal)
        {
            var direction = (goal.GetPos() - startPosBlitz).normalized;
            endPosBlitz = startPosBlitz + direction * WayTo(goal, startPosBlitz, bestDistance, maxMovement);
            endAngleBlitz = MathX.DirDegree(direction);
        }
        else
        {
            endPosBlitz = startPosBlitz + Facing * (maxMovement * AimlessBlitzShare);
            endAngleBlitz = startAngleBlitz;
        }
        actions.Add(steps.Blitz);
    }

    private bool OnBlitz()
    {
        bool underWay = elapsedAnimation < endTimeBlitz;
        float rate = underWay
            ? MathX.RATE_DEC(MathX.Clamp01((elapsedAnimation - startTimeBlitz) / (endTimeBlitz - startTimeBlitz)))
            : 1;
        rotationAngle = startAngleBlitz + rate * MathX.DeltaAngle(startAngleBlitz, endAngleBlitz);
        SetPos(Vector2.LerpUnclamped(startPosBlitz, endPosBlitz, rate));
        return underWay;
    }
}
