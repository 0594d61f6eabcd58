namespace Tarnvale.Client.Fx;

/// <summary>Flies an arc that lands after one run. Its points are (distance along the parent's forward, height).</summary>
public sealed class ThrowAnimator : EffectAnimator, IOutlined
{
    // The preview on the authoring overlay: the launch circle in steps of 3 degrees, and the path every 5 % of a run.
    const int PreviewArcSteps = 30;
    const int PreviewPathSteps = 20;
    const float PreviewCubeSize = 0.2f;

    /// <summary>How far from the parent the flight starts.</summary>
    [Authored]
    public float radiusFromParent = 1;

    [Authored]
    public float fireSpeed = 6;

    /// <summary>The part points along its flight.</summary>
    [Authored]
    public bool adjustDirection;

    [Authored]
    public Vector2 defaultTargetPos = new(4, 2);

    [Authored]
    public EffectRelative? target;

    float halfG;
    float startVSpd;
    Vector2 startPos;
    Vector2 endPos;

    public override EffectAnimatorType _type => EffectAnimatorType.Throw;

    public override void Initialize()
    {
        endPos = FindLanding(Transform.Parent!);
        float level = MathF.Min(1, endPos.X / (fireSpeed + radiusFromParent / length));
        var launch = new Vector2(level, MathF.Sqrt(1 - level * level));
        startPos = launch * radiusFromParent;
        startVSpd = launch.Y * fireSpeed;
        halfG = (endPos.Y - startPos.Y - startVSpd * length) / (length * length);
        Caster?.Blend(effect.catWhenCreate, Maths.Clamp01(ElevationOf(launch) / 90));
    }

    public override void Simulation()
    {
        float time = GetLocalElapsed();
        var point = _CalcNow(time);
        Transform.LocalPosition = new Vector3(0, point.Y, point.X);
        if (adjustDirection)
            Transform.LocalEulerAngles = new Vector3(-ElevationOf(_CalcDir(time)), 0, 0);
    }

    /// <summary>The quarter circle that the flight starts on, its launch and landing, and points of its path.</summary>
    public void DrawOutline(ILineCanvas lines)
    {
        if (Transform.Parent is not { } parent)
            return;
        for (int step = 0; step < PreviewArcSteps; step++)
            lines.Line(
                InWorld(parent, LaunchCirclePoint(step)),
                InWorld(parent, LaunchCirclePoint(step + 1)),
                Color.Yellow
            );
        lines.Cube(InWorld(parent, startPos), PreviewCubeSize, Color.Yellow);
        lines.Cube(InWorld(parent, endPos), PreviewCubeSize, Color.Red);
        for (int step = 1; step < PreviewPathSteps; step++)
            lines.Mark(InWorld(parent, _CalcNow(length * step / PreviewPathSteps)), Color.Cyan);
    }

    Vector2 LaunchCirclePoint(int step) => MathV.DegreeDir(90 - 90f * step / PreviewArcSteps) * radiusFromParent;

    /// <summary>Where the part stands at a point of the flight's plane, as <see cref="Simulation"/> puts it.</summary>
    static Vector3 InWorld(Transform parent, Vector2 point) => parent.TransformPoint(new Vector3(0, point.Y, point.X));

    static float ElevationOf(Vector2 direction) => MathF.Asin(direction.Y) * Maths.RadToDeg;

    Vector2 FindLanding(Transform parent)
    {
        var landing = defaultTargetPos;
        if (target)
        {
            float ahead = Vector3.Dot(target.Transform.Position - parent.Position, parent.Forward);
            landing = new Vector2(MathF.Abs(ahead), target.defaultHeight);
        }
        return landing with { Y = landing.Y - parent.Position.Y };
    }

    Vector2 _CalcNow(float t) =>
        new(Maths.Lerp(startPos.X, endPos.X, t / length), startPos.Y + startVSpd * t + halfG * t * t);

    Vector2 _CalcDir(float t) => new Vector2((endPos.X - startPos.X) / length, startVSpd + 2 * halfG * t).Normalized;
}
