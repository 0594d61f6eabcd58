/*
 * Forwards each property to a field of param, so authored values and those set in code are one
 * state. A TWParam shared by several tweens therefore changes for all of them. Timing, curve and
 * loop are read when a run begins, so changing them leaves the current run alone.
 */
namespace Tarnvale.Client.UI;

// The parameters as attributes of the tween's own element.
partial class UITween
{
    [Authored]
    public float Duration
    {
        get => param.duration;
        private set => param.duration = value;
    }

    [Authored]
    public float Delay
    {
        get => param.delay;
        private set => param.delay = value;
    }

    [Authored]
    TWLoop LoopType
    {
        get => param.loopType;
        set => param.loopType = value;
    }

    [Authored]
    TWCurve CurveType
    {
        get => param.curveType;
        set => param.curveType = value;
    }

    [Authored]
    TWSpeed CurveSpeed
    {
        get => param.curveSpeed;
        set => param.curveSpeed = value;
    }

    /// <summary>
    /// Used only while CurveType is UseAnimationCurve; unlike TWParam.Curve, this setter does not
    /// switch the type.
    /// </summary>
    [Authored]
    KeyCurve AnimationCurve
    {
        get => param.animationCurve;
        set => param.animationCurve = value;
    }

    [Authored]
    bool InitStartVal
    {
        get => param.initStartVal;
        set => param.initStartVal = value;
    }

    [Authored]
    bool DestroyOnFinish
    {
        get => param.destroyOnFinish;
        set => param.destroyOnFinish = value;
    }

    [Authored]
    bool DisableOnFinish
    {
        get => param.disableOnFinish;
        set => param.disableOnFinish = value;
    }
}
