namespace Tarnvale.Client.Story;

/// <summary>
/// A hint bubble of the town's HUD. A show that comes while it hides, or a hide while it changes its words, waits its
/// turn; a hide while it comes up turns it back.
/// </summary>
public abstract partial class QuickGuideBase : Component
{
    public enum AnimationType
    {
        None = -1,
        Show,
        Hide,
        Next,
    }

    const float DelayAfterOtherBubble = 0.25f;

    /// <summary>The whole object is switched off when a hide ends.</summary>
    public bool autoDeactivateOnHide;

    [Authored]
    protected RawImage icon;

    /// <summary>All that is seen of the bubble.</summary>
    [Authored]
    SceneObject objUI;

    [Authored]
    TextFit textForFit;

    [Authored]
    Text? subText,
        progress;

    (Texture? Icon, string Text, string SubText)? waitingShow;
    bool waitingHide;
    int achievedCount;
    int requiredCount = 1;
    float delay;

    public AnimationType animationType { get; private set; } = AnimationType.None;

    bool IsAppearing => animationType is AnimationType.Show or AnimationType.Next;

    /// <summary>Whether the bubble is shown and not on its way out.</summary>
    public bool InSight => SceneObject.ActiveInHierarchy && objUI.ActiveSelf && animationType != AnimationType.Hide;

    QuickGuideBase? Other =>
        !PageBattle.single ? null
        : this is QuickGuideUI ? PageBattle.single.quickStory
        : PageBattle.single.quickGuide;

    public void Show(Texture? iconTexture, string fitText, string subText)
    {
        waitingHide &= autoDeactivateOnHide;
        if (animationType is AnimationType.None or AnimationType.Next)
            _Show(iconTexture, fitText, subText);
        else
            waitingShow = (iconTexture, fitText, subText);
    }

    /// <summary>
    /// A bubble still coming up turns back from where it stands, since a page that wants the HUD away, such as a talk,
    /// would otherwise have the bubble finish its three seconds of coming and going over the page.
    /// </summary>
    public void Hide(bool autoDeactivate)
    {
        (autoDeactivateOnHide, waitingShow, waitingHide) = (autoDeactivate, null, animationType == AnimationType.Next);
        if (animationType == AnimationType.Show)
            (animationType, animationRate, delay) = (AnimationType.Hide, ShowEnd - animationRate, 0);
        else if (animationType != AnimationType.None)
            return;
        else if (objUI.ActiveSelf)
            (animationType, animationRate, delay) = (AnimationType.Hide, 0, 0);
        else
            EndHide();
    }

    public void SetCount(int achievedCount, int requiredCount) =>
        (this.achievedCount, this.requiredCount) = (achievedCount, requiredCount);

    /// <summary>Runs every frame, to show or hide the bubble.</summary>
    protected abstract void OnCheck();

    /// <summary>What was shown is gone, and must be shown anew if it still applies.</summary>
    protected abstract void OnHidden();

    /// <summary>Hides for want of something to say, without undoing the HUD's wish to switch the bubble off.</summary>
    protected void Rest() => Hide(autoDeactivateOnHide);

    protected override void OnFrame()
    {
        OnCheck();
        if (animationType == AnimationType.None)
            return;
        if (delay > 0)
            delay = Math.Max(0, delay - Clock.UnscaledDelta);
        else if (!_Animate(Clock.UnscaledDelta))
            EndAnimation();
    }

    protected override void OnDisabled()
    {
        if (SceneObject.ActiveSelf)
            return;
        (animationType, waitingShow, waitingHide, autoDeactivateOnHide) = (AnimationType.None, null, false, false);
        objUI.SetActive(false);
    }

    void _Show(Texture? iconTexture, string fitText, string sub)
    {
        animationType = objUI.ActiveSelf ? AnimationType.Next : AnimationType.Show;
        objUI.SetActive(true);
        (icon.Texture, textForFit.text) = (iconTexture, fitText);
        subText?.Value = sub;
        animationRate = 0;
        if (animationType == AnimationType.Show && TutorialMgr.isRun())
        {
            StandAtOnce();
            return;
        }
        _Animate(0);
        delay = Other is { IsAppearing: true } ? DelayAfterOtherBubble : 0;
    }

    /// <summary>
    /// Under a lesson the bubble takes its place without coming in: the lesson puts the HUD away and back at each of
    /// its steps, and the bubble came anew every time, half of its words showing beneath the spotlight.
    /// </summary>
    void StandAtOnce()
    {
        (animationType, delay) = (AnimationType.None, 0);
        Pose(ShowEnd);
    }

    void EndAnimation()
    {
        bool hid = animationType == AnimationType.Hide;
        animationType = AnimationType.None;
        if (hid)
            EndHide();
        if (waitingShow is var (texture, text, sub))
        {
            waitingShow = null;
            _Show(texture, text, sub);
        }
        else if (waitingHide)
            Rest();
    }

    void EndHide()
    {
        objUI.SetActive(false);
        if (waitingShow is null)
            OnHidden();
        if (autoDeactivateOnHide)
            SceneObject.SetActive(false);
    }
}
