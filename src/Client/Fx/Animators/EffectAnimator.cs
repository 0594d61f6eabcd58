namespace Tarnvale.Client.Fx;

/// <summary>Changes one property of an effect's part. This base turns effect time into an eased progress.</summary>
public abstract class EffectAnimator : Component
{
    /// <summary>The effect time at which the first run starts.</summary>
    [Authored]
    public float globalStartTime;

    /// <summary>Seconds of one run.</summary>
    [Authored]
    public float length = 1;

    /// <summary>The number of runs; 0 for endless.</summary>
    [Authored]
    public int repeat = 1;

    [Authored]
    public PresetCurve presetCurve;

    /// <summary>The easing when the preset is <see cref="PresetCurve.Custom"/>.</summary>
    [Authored]
    public KeyCurve? curve;

    /// <summary>When x is above 0, a run's progress becomes x * (progress - y).</summary>
    [Authored]
    public Vector2 scaleOffset;

    public Effect effect = null!;

    int repeated;

    /// <summary>The one on the same object by default.</summary>
    [Authored]
    public EffectGeometry? geometry
    {
        get => field ??= GetComponent<EffectGeometry>();
        set;
    }

    public virtual EffectAnimatorType _type => EffectAnimatorType.None;

    /// <summary>The effect time at which its part may be switched off. A trail is given the time to run out.</summary>
    public float EndTime =>
        repeat < 1 ? float.MaxValue
        : repeat == 1 && geometry is EffTrail { Trail: { } trail } ? globalStartTime + length + trail.Time
        : globalStartTime + length * repeat;

    /// <summary>The material that the part draws with now.</summary>
    protected Material? DrawnMaterial => geometry?.renderer?.Material;

    /// <summary>The effect's owner, when that is a living unit.</summary>
    protected UnitAnimator? Caster => effect.owner is UnitAnimator unit && unit ? unit : null;

    /// <summary>Once, when the effect has its owner and its placers have been placed.</summary>
    public virtual void Initialize() { }

    /// <summary>Each frame while the part is on.</summary>
    public virtual void Simulation() { }

    public float GetLocalElapsed() => effect.elapsed - globalStartTime;

    public float GetDelta() => effect.delta;

    public void InitRepeat() => repeated = 0;

    protected override void OnReused() => repeated = 0;

    /// <summary>The eased progress of the current run. Each call moves on by one run at most.</summary>
    public float CalcRateClamped()
    {
        float time = GetLocalElapsed() - repeated * length;
        if (time > length && (repeat == 0 || repeated < repeat - 1))
        {
            repeated++;
            time -= length;
        }
        float rate = length > 0 ? time / length : 1;
        if (scaleOffset.X > 0)
            rate = scaleOffset.X * (rate - scaleOffset.Y);
        return Ease(Maths.Clamp01(rate));
    }

    /// <summary>Whether the room's data of an effect carries this kind of animator too.</summary>
    public bool _Serializeble() =>
        _type
            is EffectAnimatorType.Curved
                or EffectAnimatorType.Euler
                or EffectAnimatorType.Pos
                or EffectAnimatorType.PosX
                or EffectAnimatorType.PosY
                or EffectAnimatorType.PosZ
                or EffectAnimatorType.Homing
                or EffectAnimatorType.HomingEx
                or EffectAnimatorType.Event
                or EffectAnimatorType.Throw
                or EffectAnimatorType.WholeScale
                or EffectAnimatorType.Contact
                or EffectAnimatorType.MagnetTarget;

    float Ease(float rate) =>
        presetCurve == PresetCurve.Custom
            ? curve?.Evaluate(rate) ?? rate
            : MathV.RATE((VirtualQorin.Alg)presetCurve, rate);
}
