using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// Where the unit is, and its steered motions: running, moving and turning inside an animation, and aiming.
public sealed partial class UniversalUnit
{
    public readonly Transform transform = new();

    /// <summary>The body that attacks are tested against.</summary>
    public readonly VirtualCapsule bound;
    public readonly float radiusFromWall;

    /// <summary>The road field's zone, or -1.</summary>
    public int zone;

    /// <summary>The heading in degrees: 0 faces +z, 90 faces +x.</summary>
    public float rotationAngle;

    /// <summary>The cell whose walls hold the unit on the cube arena.</summary>
    internal int lastSafeCubePos = UniversalFieldCube.NoCell;

    /// <summary>Whether the solid body counts now, and the share of its size that it has grown to.</summary>
    internal bool solidBounValide = true;
    internal float solidBoundRate;

    private OnHitWall? hitWall;

    /// <summary>The direction that a move or a turn steers by, in the joystick's encoding.</summary>
    private byte actionPadState;

    private float moveEndTime,
        moveMaxSpd,
        moveSpdOfSpd;
    private bool moveArriveSpdZero,
        moveNoneStop,
        moveRotDir;

    /// <summary>The move's velocity or, for a move along the heading, its speed in x.</summary>
    private Vector2 moveSpdNow;
    private float rotateEndTime,
        rotateMaxSpd;

    /// <summary>When aiming ends; 0 for never.</summary>
    private double limitTimeAim;

    /// <summary>Called when the field pushes a move back.</summary>
    private delegate void OnHitWall();

    public Vector3 Position
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public float BodyRadius => data.bound.radius;

    public float moveSpd => (dictUnit?.moveSpd ?? dictMob!.moveSpd) * (1 + buffStat.contentsMoveSpeed);

    private Vector2 Facing => MathX.DegreeDir(rotationAngle);

    /// <summary>The position on the ground plane.</summary>
    public Vector2 GetPos() => MathX.PLANE(Position);

    /// <summary>Places the unit on the ground plane at its present height, without asking the field.</summary>
    public void SetPos(Vector2 point) => Position = new Vector3(point.x, Position.y, point.y);

    public float SqrDistanceTo(UniversalUnit other) => (other.GetPos() - GetPos()).sqrMagnitude;

    /// <summary>Moves on the ground plane as far as the field lets the unit.</summary>
    public void Move(Vector2 delta)
    {
        var wanted = Position + new Vector3(delta.x, 0, delta.y);
        var reached = KeepOnField(wanted);
        if (reached.x != wanted.x || reached.z != wanted.z)
            hitWall?.Invoke();
        Position = reached;
    }

    /// <summary>Starts an accelerated, steered move that lasts until the animation reaches <paramref name="endTime"/>.</summary>
    /// <param name="arriveSpdZero">Slow down so as to stop at the end.</param>
    /// <param name="noneStop">Keep going when nothing steers.</param>
    /// <param name="rotateDir">Turn at once and move along the heading, rather than drift.</param>
    public void StartMove(
        float endTime,
        float maxSpd,
        float spdOfSpd,
        bool arriveSpdZero,
        bool noneStop,
        bool rotateDir
    )
    {
        if (spdOfSpd == 0)
            return;
        (moveEndTime, moveMaxSpd, moveSpdOfSpd) = (endTime, maxSpd, spdOfSpd);
        (moveArriveSpdZero, moveNoneStop, moveRotDir) = (arriveSpdZero, noneStop, rotateDir);
        moveSpdNow = Vector2.zero;
        AddIfMissing(steps.Move);
    }

    public void StartRotate(float endTime, float maxSpd)
    {
        if (maxSpd == 0)
            return;
        (rotateEndTime, rotateMaxSpd) = (endTime, maxSpd);
        AddIfMissing(steps.Rotate);
    }

    private static float HeadingOfPad(byte pad) => (pad - 1) * Pad2Deg;

    private static float HeadingOf(Vector2 direction) => MathX.DirDegree(direction.normalized);

    private void _PadStateToAngle() => rotationAngle = HeadingOfPad(padState);

    private void FacePad()
    {
        if (padState != 0)
            _PadStateToAngle();
    }

    private Vector3 KeepOnField(Vector3 point)
    {
        if (field is UniversalField road)
        {
            road.PushFromBound(radiusFromWall, zone, ref point);
            road.PushFromWall(radiusFromWall, !IsInAir(), ref zone, ref point);
        }
        else if (cat is AniCat.Down or AniCat.Revive)
            // Nothing holds a knocked-down unit on the arena: that is how it is thrown off.
            lastSafeCubePos = UniversalFieldCube.NoCell;
        else if (field is UniversalFieldCube arena)
        {
            CubeWalls.TakeFooting(arena, ref lastSafeCubePos, Position.x, Position.z);
            arena.PushFromWall(radiusFromWall, !IsInAir(), ref lastSafeCubePos, ref point);
        }
        return point;
    }

    private void RunForward(float speedShare = 1) => Move(Facing * (ScaledDelta * moveSpd * speedShare));

    private bool OnRun()
    {
        if (padState == 0)
        {
            Play(AniCat.Normal);
            return true;
        }
        _PadStateToAngle();
        RunForward();
        return true;
    }

    /// <summary>The heading that the joystick or, for an AI unit, its target asks for.</summary>
    private float? Steer()
    {
        if (ai)
            _CalcActionPadStateToTarget();
        else
            actionPadState = padState;
        return actionPadState == 0 ? null : HeadingOfPad(actionPadState);
    }

    private bool OnMove()
    {
        if (elapsedAnimation >= moveEndTime)
            return false;

        float acceleration = moveSpdOfSpd * time.deltaTime;
        float limit = moveArriveSpdZero
            ? MathF.Min(moveMaxSpd, (moveEndTime - elapsedAnimation) * moveSpdOfSpd)
            : moveMaxSpd;
        var velocity = moveRotDir
            ? DriveAlongHeading(Steer(), acceleration, limit)
            : Drift(Steer(), acceleration, limit);
        Move(velocity * ScaledDelta);
        return true;
    }

    private Vector2 DriveAlongHeading(float? heading, float acceleration, float limit)
    {
        bool driven = heading is not null || moveNoneStop;
        moveSpdNow.x = driven
            ? MathF.Min(limit, moveSpdNow.x + acceleration)
            : MathF.Max(0, moveSpdNow.x - acceleration);
        rotationAngle = heading ?? rotationAngle;
        return Facing * moveSpdNow.x;
    }

    private Vector2 Drift(float? heading, float acceleration, float limit)
    {
        if (heading is null && !moveNoneStop)
            return moveSpdNow = moveSpdNow.normalized * MathF.Max(0, moveSpdNow.magnitude - acceleration);

        bool coasting = heading is null && moveSpdNow.sqrMagnitude >= 0.001f;
        moveSpdNow += (coasting ? moveSpdNow.normalized : MathX.DegreeDir(heading ?? rotationAngle)) * acceleration;
        if (moveSpdNow.sqrMagnitude > limit * limit)
            moveSpdNow = moveSpdNow.normalized * limit;
        return moveSpdNow;
    }

    /// <summary>The turn is fastest at a right angle to the goal and slows towards it.</summary>
    private bool OnRotate()
    {
        if (elapsedAnimation >= rotateEndTime)
            return false;
        if (Steer() is { } heading)
            rotationAngle += MathF.Sin(float.DegreesToRadians(heading - rotationAngle)) * rotateMaxSpd * ScaledDelta;
        return true;
    }

    private bool OnTakeAim()
    {
        if (target is null || (limitTimeAim > 0 && Now > limitTimeAim))
            return false;
        rotationAngle = MathX.MoveTowardsAngle(rotationAngle, _CalcTargetAngle(), AIM_SPD * time.deltaTime);
        return true;
    }
}
