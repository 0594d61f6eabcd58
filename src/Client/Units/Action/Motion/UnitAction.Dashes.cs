/*
 * Carries a unit quickly towards its target in two ways. StartRush fixes a distance and a
 * duration, and OnRush then moves the unit within the walls and sets the clip's time itself.
 * EventBlitz, fired by a clip event, picks the nearest living target and stores both ends of the
 * way; OnBlitz reads the clip's time and places the unit directly, without Move. Each step leaves
 * the chain after applying its end point.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The rush, which stretches its clip over the way, and the blitz, which passes through everything.
public sealed partial class UnitAction
{
    float elapsedRush,
        durationRush;

    /// <summary>The rush's first seconds, over which the clip is stretched between two of its times.</summary>
    float guaranteeRush,
        startAnimPos,
        guaranteeAnimPosRush;
    Vector2 startPosRush,
        endPosRush;

    /// <summary>
    /// Starts at the value for no target, so a first blitz without one leaves no afterimage.
    /// </summary>
    int lastTarBlitz = -1;
    float startTimeBlitz,
        endTimeBlitz,
        startAngleBlitz,
        endAngleBlitz;
    Vector2 startPosBlitz,
        endPosBlitz;

    public void StartRush(
        float animPos,
        float maxDuration,
        float dynamicDuration,
        float maxMovement,
        float bestDistance
    )
    {
        // A rush under way keeps its course; a second start is ignored.
        if (Has(steps.Rush))
            return;
        ZeroPush();
        // Stops at the best distance: a gap of 5 with a best distance of 1.5 and a maximum of 3
        // gives 3, and a gap of 1 gives 0. Without a target it goes 30% of the maximum.
        float distance = target is { } aim
            ? Maths.Clamp(GapTo(aim, GetPos) - bestDistance, 0, maxMovement)
            : maxMovement * 0.3f;
        float fixedDuration = maxDuration - dynamicDuration;
        (elapsedRush, durationRush) = (0, MathF.Max(fixedDuration + 0.05f, distance * DURATION_BY_DISTANCE_RUSH));
        (startPosRush, endPosRush) = (GetPos, GetPos + Facing * distance);
        (startAnimPos, guaranteeAnimPosRush) = (animPos, animPos + dynamicDuration);
        // At least 0.05, so OnRush can divide by it. With a maxDuration of 1 and a dynamicDuration
        // of 0.4, the fixed part is 0.6; a rush of 1 second leaves 0.4 for the stretched part, and
        // the shortest rush leaves 0.05 to show the same 0.4 of clip.
        guaranteeRush = durationRush - fixedDuration;
        actions.Add(steps.Rush);
    }

    bool OnRush()
    {
        elapsedRush += UnitDelta;
        float rate = MathF.Min(1, elapsedRush / durationRush);
        float eased = fromPerfectGuard ? MathV.RATE_INC(MathV.RATE_INC(rate)) : MathV.RATE_DEC(rate);
        var wanted = Vector2.Lerp(startPosRush, endPosRush, eased);
        Move(wanted - GetPos);
        // What a wall took from this step comes off the end point too. If the unit wanted 3 and
        // reached 2.4, the end moves back by 0.6.
        endPosRush += GetPos - wanted;
        ClipTime =
            elapsedRush < guaranteeRush
                ? Maths.Lerp(startAnimPos, guaranteeAnimPosRush, elapsedRush / guaranteeRush)
                : guaranteeAnimPosRush + elapsedRush - guaranteeRush;
        return rate < 1;
    }

    void EventBlitz(OneEvent evt)
    {
        if (evt.Bool(0))
            Effect.OnAnimationChanged(animator, animator.cat);
        int chosen = IndexOfNearestLivingTarget();
        // An image is left only when the event gives a preset and the target differs from the last
        // blitz's.
        if (evt.Int(0, absent: -1) is var afterImage and >= 0 && chosen != lastTarBlitz)
            renderer.SnapShot((WorldRes.Preset)afterImage, 0, 1);
        lastTarBlitz = chosen;

        (startTimeBlitz, endTimeBlitz) = (evt.time, evt.time + evt.Float(0));
        (startPosBlitz, startAngleBlitz) = (GetPos, Yaw);
        float reach = evt.Float(1);
        // Without a living target the blitz follows the facing for a quarter of its reach.
        var direction = chosen < 0 ? Facing : (targets[chosen].GetPos() - GetPos).Normalized;
        float distance =
            chosen < 0 ? reach * 0.25f : Maths.Clamp(GapTo(targets[chosen], GetPos) - evt.Float(2), 0, reach);
        (endPosBlitz, endAngleBlitz) = (GetPos + direction * distance, HeadingOf(direction));
        Ensure(steps.Blitz);
    }

    int IndexOfNearestLivingTarget()
    {
        var nearest = new Nearest(GetPos);
        foreach (var candidate in targets)
            if (UnitOf(candidate) is { die: false } unit)
                nearest.Offer(unit);
        return nearest.Unit is { } found ? targets.IndexOf(found.animator) : -1;
    }

    bool OnBlitz()
    {
        // Tested first, so a blitz of no length goes straight to its end, and the last run lands
        // exactly on it.
        bool isOver = ClipTime >= endTimeBlitz;
        float rate = isOver ? 1 : MathV.RATE_DEC(Maths.InverseLerp(startTimeBlitz, endTimeBlitz, ClipTime));
        Face(Maths.LerpAngle(startAngleBlitz, endAngleBlitz, rate));
        PlaceAt(Vector2.Lerp(startPosBlitz, endPosBlitz, rate));
        return !isOver;
    }
}
