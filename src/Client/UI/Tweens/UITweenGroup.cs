namespace Tarnvale.Client.UI;

/// <summary>Waits out its delay, then starts the members that answer to the tag it was given and stops the others.</summary>
public sealed class UITweenGroup : UITween
{
    /// <summary>Left empty, the members are the other tweens of the group's own object.</summary>
    [Authored]
    public List<UITween> tweens = [];

    protected override float RunLength => 0;

    public void StartAllTween()
    {
        foreach (var tween in tweens)
            if (tween && tween.SceneObject.ActiveSelf)
                tween.StartTween(startTag);
    }

    /// <summary>
    /// Starts the members that answer to the tag in this frame, where <see cref="UITween.StartTween"/> has them wait
    /// for the end of the group's own run, which comes with the next frame even without a delay. The overlay uses it,
    /// since the first frames of a scene change are its longest, and its fades would not count them.
    /// </summary>
    public void StartMembersNow(TWTag tag)
    {
        startTag = tag;
        StartAllTween();
    }

    public void SetAllTime(float seconds)
    {
        foreach (var tween in tweens)
            tween.SetTime(seconds);
    }

    public override void SetReverse(bool reverse)
    {
        foreach (var tween in tweens)
            tween.SetReverse(reverse);
    }

    public override bool IsTweening() => base.IsTweening() || tweens.Exists(static tween => tween.IsTweening());

    public override void SetVal(float ratio) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (tweens.Count == 0)
            tweens = [.. GetComponents<UITween>().Where(tween => tween != this)];
    }

    protected override bool Answers(TWTag tag)
    {
        startTag = tag;
        return true;
    }

    protected override void OnRunEnded() => StartAllTween();
}
