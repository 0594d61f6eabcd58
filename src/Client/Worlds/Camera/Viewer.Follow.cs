namespace Tarnvale.Client.Worlds;

// The follow pose: the lean toward an extra target, smoothing and focus.
partial class Viewer
{
    /// <summary>How far away a unit may be to become the extra target.</summary>
    public const float LIMIT_EXTRA_SAMPLE = 8;
    public const float SQR_EXTRA_SAMPLE = LIMIT_EXTRA_SAMPLE * LIMIT_EXTRA_SAMPLE;

    const float LIMIT_EXTRA_TARGET = 2.5f;

    /// <summary>
    /// How far the look point may go both ahead of the target and to its left, which draws the target low and right,
    /// where the HUD's controls are: a little over a fifth of the half view.
    /// </summary>
    const float LeanTowardControls = 1.2f;
    const float EXTRA_TRACE_TIME = 2;
    const float BASE_DISTANCE = 11;
    const float BASE_LOOK_HEIGHT = 0.25f;
    const float FOCUS_FOV = 20;
    const float BASE_YAH = 30;
    const float FOCUS_YAH = 15;
    const float BASE_SMOOTH = 0.25f;
    const float FOCUS_SMOOTH = 0.1f;
    const float FocusInTime = 0.1f;
    const float FocusOutTime = 1;
    const float FocusTurnThreshold = 30;
    const float FocusTurnSpeed = 360;

    /// <summary>A second thing to keep in view.</summary>
    public Transform? extraTarget;

    /// <summary>The real time until which focus is on, at full precision, as <see cref="Clock.PreciseRealTime"/> gives it.</summary>
    public double timeToFocus;

    float blendExtraTargetTime;
    Vector3 blendExtraTarget;
    bool enableSmoothViewTarget;
    Vector3 smoothViewTargetPos;
    Vector3 smoothViewTargetVelocity;
    float focusRate;
    float focusVelocity;

    public void SetExtraTarget(Transform? target)
    {
        if (target == extraTarget)
            return;
        if (extraTarget || blendExtraTargetTime > 0)
            (blendExtraTarget, blendExtraTargetTime) = (ExtraTargetPoint(), EXTRA_TRACE_TIME);
        extraTarget = target;
    }

    public void ClearExtraTarget() => (extraTarget, blendExtraTargetTime) = (null, 0);

    float FOV() => float.Lerp(BASE_FOV, FOCUS_FOV, focusRate);

    /// <summary>The downward tilt.</summary>
    float YAH() => float.Lerp(BASE_YAH, FOCUS_YAH, focusRate);

    float SMOOTH() => float.Lerp(BASE_SMOOTH, FOCUS_SMOOTH, focusRate);

    void Refresh(Transform target)
    {
        (camData.fieldOfView, camData.distance) = (FOV(), BASE_DISTANCE);
        var at = target.LocalPosition;
        var look = at + KeptClearOfControls(LeanedToExtraTarget(_ClipPos(at)) - at);
        camData.lookat = Smoothed(look + Vector3.Up * BASE_LOOK_HEIGHT);
        camData.rotation = Quaternion.Euler(YAH(), pitch, 0);
        if (extraData is not null)
            camData.BlendWith(extraData);
        BlendClips();
        camData.lookat += QuakeOffset();
        camData.Export(camera);
    }

    Vector3 LeanedToExtraTarget(Vector3 look)
    {
        if (!extraTarget && blendExtraTargetTime <= 0)
            return look;
        blendExtraTargetTime = MathF.Max(0, blendExtraTargetTime - Clock.UnscaledDelta);
        return look + ((ExtraTargetPoint() - look) / 2).ClampLength(LIMIT_EXTRA_TARGET);
    }

    /// <summary>
    /// The look point's offset from the target, from the walls and the lean together, shortened where it would draw
    /// the target under the HUD's controls. Each way it goes no further than one lean, since a wall and a foe on
    /// opposite sides add up and would put the target at the screen's edge; ahead and to the left, which draws the
    /// target low and right where the skill buttons stand, it stays shorter still.
    /// </summary>
    Vector3 KeptClearOfControls(Vector3 offset)
    {
        var ahead = camera.Transform.Forward.XZ;
        if (ahead == Vector2.Zero)
            return offset;
        ahead = ahead.Normalized;
        var right = new Vector2(ahead.Y, -ahead.X);
        float forward = Math.Clamp(Vector2.Dot(offset.XZ, ahead), -LIMIT_EXTRA_TARGET, LIMIT_EXTRA_TARGET);
        float side = Math.Clamp(Vector2.Dot(offset.XZ, right), -LIMIT_EXTRA_TARGET, LIMIT_EXTRA_TARGET);
        if (forward > 0 && side < 0)
            (forward, side) = (MathF.Min(forward, LeanTowardControls), MathF.Max(side, -LeanTowardControls));
        var ground = ahead * forward + right * side;
        return new Vector3(ground.X, offset.Y, ground.Y);
    }

    Vector3 ExtraTargetPoint()
    {
        var point = (extraTarget ? extraTarget : viewTarget)?.LocalPosition ?? blendExtraTarget;
        return Vector3.Lerp(point, blendExtraTarget, MathV.RATE_BNC(blendExtraTargetTime / EXTRA_TRACE_TIME));
    }

    /// <summary>The first step snaps.</summary>
    Vector3 Smoothed(Vector3 look)
    {
        if (enableSmoothViewTarget)
        {
            const float anySpeed = float.PositiveInfinity;
            look = Maths.Smooth(
                smoothViewTargetPos,
                look,
                ref smoothViewTargetVelocity,
                SMOOTH(),
                anySpeed,
                Clock.Delta
            );
        }
        enableSmoothViewTarget = true;
        return smoothViewTargetPos = look;
    }

    void _update_focus(Transform target)
    {
        bool isFocused = Clock.PreciseRealTime < timeToFocus;
        focusRate = Damp(focusRate, isFocused ? 1 : 0, ref focusVelocity, isFocused ? FocusInTime : FocusOutTime);
        if (isFocused && !GamePlayInfo.smoothCamPitch)
            TurnToFacing(target);
    }

    void TurnToFacing(Transform target)
    {
        float turn = Maths.ShortestAngle(pitch, MathV.DirDegree(target.Forward.XZ.Normalized));
        if (MathF.Abs(turn) <= FocusTurnThreshold)
            return;
        float step = MathV.RATE_RET(focusRate) * Clock.Delta * FocusTurnSpeed;
        pitch = MathV.WrapAngle180(Maths.MoveTowards(pitch, pitch + turn, step));
    }
}
