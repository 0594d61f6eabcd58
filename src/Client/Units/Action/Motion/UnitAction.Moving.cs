namespace Tarnvale.Client.Units;

// Running, being pushed, and the walls in the way.
public sealed partial class UnitAction
{
    public delegate void OnHitWall();

    const int NoCube = int.MaxValue;
    const float PushDecay = 6;

    /// <summary>Predicts the straight run of a unit that the room drives.</summary>
    public RunTracer? runTracer;

    /// <summary>Told when a wall changes a move during the current clip.</summary>
    public OnHitWall? hitWall;

    /// <summary>The key of the last arena cube that the unit stood on safely.</summary>
    public int lastSafeCubePos = NoCube;

    /// <summary>The way that a push has still to go, and the part of it gone in this frame.</summary>
    public Vector2 forcePush,
        pushNow;
    float pushMaxSpd;
    float pitchVelocity;

    public bool hasRunTracer => runTracer is not null;

    public void ClearRunTracer()
    {
        runTracer = null;
        animator.Play(AniCat.Normal, 0);
    }

    /// <summary>Moves on the ground plane as far as walls allow.</summary>
    public void Move(Vector2 delta)
    {
        var wanted = Transform.LocalPosition + delta.X0Z;
        int oldZone = zone;
        var reached = KeepInField(wanted);
        if (reached.XZ != wanted.XZ)
        {
            hitWall?.Invoke();
            runTracer?.PushFromHitWall(reached.XZ - wanted.XZ);
        }
        if (zone != oldZone && isMyUnit)
            world.OnUpdateZone(zone, this, 0);
        if (IsViewTarget)
            TurnCameraWithRoad();
        Transform.LocalPosition = reached;
        _refresh_zone_event();
    }

    public void Push(Vector2 force) => forcePush += force;

    /// <summary>Pushes along the facing; with a best distance, no nearer to the target than that.</summary>
    public void Push(float force, float bestDistance)
    {
        if (force == 0)
        {
            forcePush = Vector2.Zero;
            return;
        }
        if (bestDistance != 0 && target is { } aim)
            force = Maths.Clamp(force, 0, MathF.Max(0, GapTo(aim, GetPos + forcePush) - bestDistance));
        Push(Facing * force);
    }

    public void ZeroPush() => (pushMaxSpd, forcePush) = (0, Vector2.Zero);

    Vector3 KeepInField(Vector3 point)
    {
        if (field is Field road)
        {
            road.PushFromBound(radiusFromWall, zone, ref point);
            road.PushFromWall(radiusFromWall, !IsInAir, ref zone, ref point);
        }
        else if (animator.cat is AniCat.Down or AniCat.Revive)
            lastSafeCubePos = NoCube;
        else if (field is FieldCube arena)
        {
            CubeWalls.TakeFooting(arena, ref lastSafeCubePos, GetPos.X, GetPos.Y);
            arena.PushFromWall(radiusFromWall, !IsInAir, ref lastSafeCubePos, ref point);
        }
        return point;
    }

    void TurnCameraWithRoad()
    {
        if (GamePlayInfo.smoothCamPitch && field is Field road)
            viewer.pitch = road.GetCameraPitch(zone, GetPos);
    }

    void RunForward() => Move(Facing * (UnitDelta * stat.moveSpd));

    /// <summary>A push dies away exponentially; a capped one first goes at its top speed.</summary>
    void OnPush()
    {
        float left = forcePush.LengthSquared();
        if (left <= 0.01f)
            return;
        if (left <= pushMaxSpd * pushMaxSpd)
            pushMaxSpd = 0;
        float share = MathF.Min(1, UnitDelta * PushDecay);
        pushNow = share * (pushMaxSpd > 0 ? forcePush.Normalized * pushMaxSpd : forcePush);
        forcePush -= pushNow;
        Move(pushNow);
    }

    bool OnWaitRun()
    {
        if (!animator.hasRun)
            return false;
        if (HasRoom ? !_FromRunTracer(out _) : isPerfectGuardPenalty || padState == 0)
            return true;
        if (!HasRoom && isHero)
            Automatic(false);
        animator.Play(AniCat.Run, 0);
        return true;
    }

    bool OnRun()
    {
        float heading = PadByte.ToHeading(padState);
        if (hasRunTracer ? _FromRunTracer(out heading) : padState > 0)
        {
            if (!IsSlowed)
                Face(heading);
            RunForward();
        }
        else if (!IsSlowed)
            animator.Play(AniCat.Normal, 0.1f);
        return true;
    }

    /// <summary>Steers towards the predicted point. False once the unit is there, or has no prediction.</summary>
    bool _FromRunTracer(out float heading)
    {
        heading = Yaw;
        if (runTracer is null)
            return false;
        var way = runTracer.CalcPredictPos(zone, radiusFromWall) - GetPos;
        bool isOver = runTracer.isStop || Vector2.Dot(runTracer.dirNor, way) < 0;
        if (isOver && way.LengthSquared() <= RunTracer.SQR_MIN_DISTANCE)
        {
            heading = HeadingOf(runTracer.dirNor);
            return false;
        }

        float wanted = HeadingOf(way);
        float turn = Maths.ShortestAngle(heading, wanted);
        bool isSharp = MathF.Abs(turn) > 60;
        if (isSharp || pitchVelocity * turn < 0)
            pitchVelocity = 0;
        heading = isSharp
            ? wanted
            : Maths.SmoothAngle(heading, wanted, ref pitchVelocity, 0.05f, float.PositiveInfinity, Clock.Delta);
        return true;
    }
}
