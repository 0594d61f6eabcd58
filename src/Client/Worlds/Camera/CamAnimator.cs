namespace Tarnvale.Client.Worlds;

/// <summary>A camera clip: a short authored move about a unit, which the battle camera blends over its own pose.</summary>
public sealed partial class CamAnimator : Component, IOutlined
{
    public readonly CamData result = new();

    public Viewer viewer = null!;
    public Transform? lookatTarget;

    /// <summary>Added to the start time; a negative value starts the clip part-way through.</summary>
    public float timeOffset;

    /// <summary>The target's height above its feet.</summary>
    public float lookatHeight;
    public float footHeight;

    /// <summary>The camera was on the target's right when the clip was added.</summary>
    public bool isRight;
    public bool doNotReadRot;
    public bool doNotReadPos;
    public bool useOnlyRealTime;

    /// <summary>The camera does not take its heading from this clip.</summary>
    public bool doNotSetPitch;
    public float distanceRate = 1;

    UnitAnimator? unit;
    AniCat catStarted = AniCat.None;
    Transform? _realTarget;
    Quaternion tarRot = Quaternion.Identity;
    double timeStart;
    bool ready;

    /// <summary>A clip also ends with its target.</summary>
    public bool isPlaying => unit is not { IsDestroyed: true } && (!ready || Now - timeStart < duration);

    /// <summary>The real clock at full precision, so that a clip ends on the same frame however long the game has run.</summary>
    double Now => useOnlyRealTime || !viewer ? Clock.PreciseRealTime : viewer.timer;

    public void Bind(Viewer camera, UnitAnimator target)
    {
        (viewer, unit, lookatTarget, catStarted) = (camera, target, target.Transform, target.cat);
        (footHeight, lookatHeight) = (target.footHeight, target.height - target.footHeight);
        if (enableMirror)
            isRight = target.Transform.InverseTransformDirection(Viewer.lastForward).X < 0;
    }

    /// <summary>Frames the clip along the given rotation, whichever way the target faces.</summary>
    public void OneTimeReadTargetRot(Quaternion rot) => (tarRot, doNotReadRot) = (rot, true);

    void _Ready()
    {
        if (ready)
            return;
        ready = true;
        timeStart = Now + timeOffset;
        if (!lookatTarget)
            return;
        _realTarget = childOfTarget == "" ? lookatTarget : lookatTarget.Find(childOfTarget) ?? lookatTarget;
        if (!doNotReadRot)
            tarRot = _realTarget.Rotation;
    }

    public void BlendTo(CamData data)
    {
        if (unit is { IsDestroyed: true })
            return;
        doNotReadRot |= unit && unit.cat != catStarted;
        _Ready();
        if (viewer && viewer.lockAnimator)
            timeStart = Math.Max(timeStart, Now - duration / 2);
        Sample(_realTarget, (float)(Now - timeStart), mirrorIfEnable: true);
        data.BlendWith(result);
    }

    public void DrawOutline(ILineCanvas lines)
    {
        const int steps = 20;
        if (!_realTarget)
            return;
        var previous = Vector3.Zero;
        for (int step = 0; step <= steps; step++)
        {
            Sample(_realTarget, duration * step / steps, mirrorIfEnable: false);
            if (step > 0)
                lines.Line(previous, result.Position, Color.Cyan);
            previous = result.Position;
            if (step is not (0 or steps))
                continue;
            lines.Mark(result.lookat, Color.White);
            lines.Line(result.lookat, result.Position, Color.White);
        }
    }

    protected override void OnStarted() => _Ready();
}
