namespace Tarnvale.Client.UI;

/// <summary>A tween between two values. It gives each concrete tween its static <c>Start</c>.</summary>
public abstract class UIValueTween<TSelf, TValue>(TValue start, TValue end) : UITween
    where TSelf : UIValueTween<TSelf, TValue>, new()
    where TValue : struct
{
    [Authored]
    public TValue start = start;

    [Authored]
    public TValue end = end;

    /// <summary>The animated property of the object.</summary>
    protected abstract TValue Value { get; set; }

    /// <summary>Runs the object's tween of this type, which is added if there is none.</summary>
    public static TSelf Start(SceneObject obj, TValue start, TValue end, TWParam param)
    {
        var tween = obj.GetOrAddComponent<TSelf>();
        (tween.start, tween.end, tween.param) = (start, end, param);
        tween.StartTween();
        return tween;
    }

    /// <summary>Runs from the property's current value.</summary>
    public static TSelf Start(SceneObject obj, TValue end, TWParam param)
    {
        param.initStartVal = false;
        return Start(obj, default, end, param);
    }

    /// <summary>Not clamped, so that a curve may overshoot.</summary>
    public abstract TValue GetVal(float ratio);

    public TValue GetValFromObject() => Value;

    public sealed override void SetVal(float ratio) => Value = GetVal(ratio);

    public sealed override void CopyTo(bool toStart) => (toStart ? ref start : ref end) = Value;
}
