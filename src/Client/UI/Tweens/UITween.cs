namespace Tarnvale.Client.UI;

/// <summary>Animates one property of its object on unscaled time. It is enabled while it runs.</summary>
public abstract partial class UITween : Component
{
    [Authored]
    public TWTag startTag;

    [Authored]
    public bool autoStart;

    [Authored]
    public bool reverse;

    [Authored]
    public readonly Signal onCompleteFunc = new();

    public TWParam param = TWParam.New(1, 0);

    UITween? prev;
    Tween? engineTween;
    Action? callbacks;
    bool isStarting;

    /// <summary>Starts when this one finishes, and at no other time.</summary>
    [Authored]
    public UITween? next
    {
        get;
        set
        {
            field = value;
            value?.prev = this;
        }
    }

    public float TotalLength => param.delay + param.duration;

    protected virtual float RunLength => param.duration;

    public static T? GetTween<T>(SceneObject obj, bool addComponent)
        where T : UITween, new() => addComponent ? obj.GetOrAddComponent<T>() : obj.GetComponent<T>();

    /// <summary>Activates the object and cancels the run in progress. Only its own tag starts a new one.</summary>
    public void StartTween(TWTag tag = TWTag.TagA) => Begin(Answers(tag) && !prev);

    public void StopTween() => engineTween?.Cancel();

    /// <summary>The action runs once, at the next finish.</summary>
    public UITween AddCallback(Action action)
    {
        callbacks += action;
        return this;
    }

    public virtual bool IsTweening() => Enabled && engineTween is { IsLive: true };

    public virtual void SetReverse(bool reverse) => this.reverse = reverse;

    public abstract void SetVal(float ratio);

    public void SetValReverse(float ratio) => SetVal(1 - ratio);

    /// <summary>Shows a moment of the run. Of the curves, only an authored one applies.</summary>
    public void SetTimeRatio(float ratio)
    {
        if (param.curveType == TWCurve.UseAnimationCurve)
            ratio = param.animationCurve.Evaluate(ratio);
        SetVal(reverse ? 1 - ratio : ratio);
    }

    public void SetTime(float seconds) =>
        SetTimeRatio(seconds >= TotalLength ? 1 : Maths.InverseLerp(param.delay, TotalLength, seconds));

    public void SetStartVal() => SetTimeRatio(0);

    public void SetEndVal() => SetTimeRatio(1);

    /// <summary>Takes the property's current value as the start, or as the end.</summary>
    public virtual void CopyTo(bool toStart) { }

    protected virtual bool Answers(TWTag tag) => tag == startTag;

    protected virtual void OnRunEnded() => SetEndVal();

    protected override void OnEnabled()
    {
        if (autoStart && !prev && !isStarting)
            StartTween();
    }

    void Begin(bool runs)
    {
        isStarting = true;
        SceneObject.SetActive(true);
        Enabled = runs;
        isStarting = false;
        StopTween();
        if (!runs)
            return;
        if (param.initStartVal)
            SetStartVal();
        else
            CopyTo(toStart: true);
        engineTween = new Tween(this, RunLength, reverse ? SetValReverse : SetVal)
        {
            Delay = Math.Max(0, param.delay),
            Ease = param.Ease,
            Repeat = param.Repeat,
            UnscaledTime = true,
            OnFinished = OnTweenFinish,
        }.Start();
    }

    void OnTweenFinish()
    {
        (var listeners, callbacks, engineTween) = (callbacks, null, null);
        OnRunEnded();
        if (next)
            next.Begin(next.Answers(TWTag.TagA));
        onCompleteFunc.Invoke();
        listeners?.Invoke();
        bool restartedByListener = engineTween != null;
        if (IsDestroyed || restartedByListener)
            return;
        Enabled = false;
        if (param.disableOnFinish)
            SceneObject.SetActive(false);
        if (param.destroyOnFinish)
            Destroy(SceneObject);
    }
}
