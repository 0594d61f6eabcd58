namespace Tarnvale.Client.Fx;

/// <summary>Flies an arc that lands after one run. Its points are (distance along the parent's forward, height).</summary>
public sealed class ThrowAnimator : EffectAnimator
{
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
