namespace Tarnvale.Client.UI;

/// <summary>How a tween runs. Tweens keep the object they are given, so a shared one changes them all.</summary>
public sealed class TWParam(float duration, float delay)
{
    static readonly KeyCurve Straight = KeyCurve.Linear(Vector2.Zero, Vector2.One);

    public float duration = duration;
    public float delay = delay;
    public TWLoop loopType;
    public KeyCurve animationCurve = Straight;
    public TWCurve curveType = TWCurve.Linear;
    public TWSpeed curveSpeed;

    /// <summary>When false, a run begins at the property's current value.</summary>
    public bool initStartVal = true;
    public bool destroyOnFinish;
    public bool disableOnFinish;

    /// <summary>The named curves are the engine's families, in the same order.</summary>
    internal Ease Ease =>
        curveType == TWCurve.UseAnimationCurve
            ? new(animationCurve)
            : new((EaseFamily)(curveType - TWCurve.Linear), Direction);

    internal TweenRepeat Repeat =>
        loopType switch
        {
            TWLoop.Loop => TweenRepeat.Restart,
            TWLoop.PingPong => TweenRepeat.PingPong,
            _ => TweenRepeat.Once,
        };

    EaseDirection Direction =>
        curveSpeed switch
        {
            TWSpeed.Slower => EaseDirection.Out,
            TWSpeed.Faster => EaseDirection.In,
            _ => EaseDirection.InOut,
        };

    public static TWParam New(float duration, float delay = 0) => new(duration, delay);

    public TWParam Delay(float seconds) => Set(out delay, seconds);

    public TWParam Loop(TWLoop type) => Set(out loopType, type);

    public TWParam Curve(TWCurve type) => Set(out curveType, type);

    public TWParam Curve(KeyCurve curve) => Set(out animationCurve, curve).Curve(TWCurve.UseAnimationCurve);

    public TWParam Speed(TWSpeed speed) => Set(out curveSpeed, speed);

    public TWParam DestroyOnFinish() => Set(out destroyOnFinish, true);

    public TWParam DisableOnFinish() => Set(out disableOnFinish, true);

    TWParam Set<T>(out T member, T value)
    {
        member = value;
        return this;
    }
}
