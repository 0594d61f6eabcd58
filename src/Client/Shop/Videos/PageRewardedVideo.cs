/*
 * Counts a fixed length of unscaled time, grants the reward at the end, and reports closing when
 * the page is destroyed. Play stores both callbacks, OnFrame drives the countdown, and OnDestroyed
 * reports closing whether or not the reward was earned.
 */
namespace Tarnvale.Client.Shop;

/// <summary>A rewarded video: it plays for a few seconds, and may be closed at any time, with its reward once it ends.</summary>
public sealed class PageRewardedVideo : Page
{
    const float Length = 5;

    [Authored]
    Text textRemain;

    [Authored]
    SceneObject objReward;

    [Authored]
    UIRect rtProgress;

    Action? onRewarded;
    Action? onClosed;
    float played;
    bool rewarded;

    public void Play(Action rewardedThen, Action closed) => (onRewarded, onClosed) = (rewardedThen, closed);

    public void OnCloseVideo() => ClosePage();

    public override void Back() => OnCloseVideo();

    protected override void OnFrame()
    {
        if (rewarded)
            return;
        // Capped at Length, so the bar stops at 1; with 0.2 seconds played the label shows
        // Ceiling(4.8) = 5.
        played = Math.Min(Length, played + Clock.UnscaledDelta);
        rtProgress.AnchorMax = new(played / Length, 1);
        textRemain.Value = STR.Get("VIDEO_REMAIN", (int)MathF.Ceiling(Length - played));
        if (played < Length)
            return;
        rewarded = true;
        objReward.SetActive(true);
        textRemain.Value = STR.Get("VIDEO_DONE");
        onRewarded?.Invoke();
    }

    protected override void OnDestroyed()
    {
        onClosed?.Invoke();
        base.OnDestroyed();
    }
}
