/*
 * Lets a clip move or turn the unit for part of its length. StartMove and StartRotate store the
 * limits and queue their steps, which run until the clip reaches the given end time. Both steps
 * ask ReadSteering for a heading, which comes from the target for an AI unit, from the stick for
 * the local player outside a room, and otherwise from the actionPadState already stored. OnTakeAim
 * works apart from these and turns straight towards the target.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Moves and turns that a clip allows, steered by the joystick or towards the target.
public sealed partial class UnitAction
{
    /// <summary>The direction that steers the current clip, as a <see cref="PadByte"/>.</summary>
    public byte actionPadState;
    float moveEndTime,
        moveMaxSpd,
        moveSpdOfSpd;
    bool moveArriveSpdZero,
        moveNoneStop,
        moveRotDir;

    /// <summary>The velocity; for a move along the facing only X, the speed.</summary>
    Vector2 moveSpd;
    float rotateEndTime,
        rotateMaxSpd;
    double limitTimeAim;

    public void StartMove(
        float endTime,
        float maxSpd,
        float spdOfSpd,
        byte padState,
        bool arriveSpdZero,
        bool noneStop,
        bool rotateDir
    )
    {
        // With no acceleration nothing is started, and a move already under way keeps its
        // settings.
        if (spdOfSpd == 0)
            return;
        (moveEndTime, moveMaxSpd, moveSpdOfSpd, moveSpd) = (endTime, maxSpd, spdOfSpd, Vector2.Zero);
        (moveArriveSpdZero, moveNoneStop, moveRotDir) = (arriveSpdZero, noneStop, rotateDir);
        if (!HasRoom && isMyUnit)
            actionPadState = padState;
        Ensure(steps.Move);
    }

    public void StartRotate(float endTime, float maxSpd)
    {
        if (maxSpd == 0)
            return;
        (rotateEndTime, rotateMaxSpd) = (endTime, maxSpd);
        if (!HasRoom && isMyUnit)
            actionPadState = padState;
        Ensure(steps.Rotate);
    }

    void _CalcActionPadStateToTarget() => actionPadState = target ? PadByte.FromHeading(_CalcTargetAngle()) : (byte)0;

    /// <summary>
    /// A state of 0 means no direction and gives null, on which a move slows down or coasts and a
    /// turn pauses.
    /// </summary>
    float? ReadSteering()
    {
        if (ai)
            _CalcActionPadStateToTarget();
        else if (!HasRoom && isMyUnit)
            actionPadState = padState;
        else if (!HasRoom)
            Log.Error("No Control! No AI!!");
        return actionPadState > 0 ? PadByte.ToHeading(actionPadState) : null;
    }

    bool OnMove()
    {
        if (ClipTime >= moveEndTime)
            return false;
        // An arriving move is capped by the time left, so it reaches zero at the end: with 0.2
        // seconds to go and a spdOfSpd of 10, the cap is 2.
        float cap = moveArriveSpdZero ? MathF.Min(moveMaxSpd, (moveEndTime - ClipTime) * moveSpdOfSpd) : moveMaxSpd;
        float gain = moveSpdOfSpd * Clock.Delta;
        var velocity = moveRotDir ? Drive(ReadSteering(), gain, cap) : Slide(ReadSteering(), gain, cap);
        Move(velocity * UnitDelta);
        return true;
    }

    Vector2 Drive(float? heading, float gain, float cap)
    {
        bool speedsUp = heading is not null || moveNoneStop;
        // With moveNoneStop the unit speeds up even without a heading; otherwise it slows to zero
        // and never reverses.
        moveSpd.X = speedsUp ? MathF.Min(cap, moveSpd.X + gain) : MathF.Max(0, moveSpd.X - gain);
        if (heading is not null)
            Face(heading.Value);
        return Facing * moveSpd.X;
    }

    Vector2 Slide(float? heading, float gain, float cap)
    {
        if (heading is null && !moveNoneStop)
            return moveSpd = moveSpd.ClampLength(MathF.Max(0, moveSpd.Length() - gain));
        // Without a heading the move keeps its course, or takes the facing when it is too slow to
        // have one.
        var direction =
            heading is not null ? MathV.DegreeDir(heading.Value)
            : moveSpd.LengthSquared() < 0.001f ? Facing
            : moveSpd.Normalized;
        // Old speed bends towards the new direction instead of being replaced. A velocity of (3,
        // 0) with a gain of 4 along the second axis becomes (3, 4), and a cap of 4 shortens it to
        // (2.4, 3.2).
        return moveSpd = (moveSpd + direction * gain).ClampLength(cap);
    }

    bool OnRotate()
    {
        if (ClipTime >= rotateEndTime)
            return false;
        // The sine eases the turn as it closes in: full speed at 90 degrees off, half at 30, none
        // when aligned.
        if (ReadSteering() is { } heading)
            Face(Yaw + MathF.Sin(Maths.ShortestAngle(Yaw, heading) * Maths.DegToRad) * rotateMaxSpd * UnitDelta);
        return true;
    }

    bool OnTakeAim()
    {
        // A limit of zero means no time limit.
        if (!target || (limitTimeAim > 0 && Now > limitTimeAim))
            return false;
        // Turns by at most the frame's allowance and does not overshoot: with 4 degrees allowed,
        // an error of 10 turns 4 and an error of 3 turns 3.
        Face(Yaw + Maths.MoveTowards(0, Maths.ShortestAngle(Yaw, _CalcTargetAngle()), AIM_SPD * Clock.Delta));
        return true;
    }
}
