namespace Tarnvale.Client.UI;

/// <summary>Blocks input while an answer is awaited, and closes by itself if none comes.</summary>
public sealed class PageWaiting : Page
{
    public const float DEFAULT_WAIT_SECONDS = 30;
    const EEventID NoEvent = (EEventID)(-1);

    /// <summary>The request that is awaited. The opener sets it right after adding the page.</summary>
    public EEventID eventId = NoEvent;

    [Authored]
    float waitSeconds;

    Action? complete;

    public void SetWaitForSeconds(float sec) => waitSeconds = sec;

    /// <summary>Shows the veil and its words at once, for a wait that has already lasted.</summary>
    public void SayAtOnce()
    {
        foreach (var tween in GetComponentsInChildren<UITween>())
        {
            tween.StopTween();
            tween.SetEndVal();
        }
    }

    /// <summary>The callback runs when the page is destroyed, whatever closed it.</summary>
    public void OnComplete(Action? fuc) => complete = fuc;

    protected override void OnStarted()
    {
        base.OnStarted();
        Log.Info(STR.YELLOW("PageWaiting Added " + (eventId == NoEvent ? "" : eventId)));
        if (waitSeconds <= 0)
            waitSeconds = DEFAULT_WAIT_SECONDS;
        StartRoutine(CountDown());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        complete?.Invoke();
    }

    IEnumerator CountDown()
    {
        while (waitSeconds > 0)
        {
            waitSeconds -= Clock.UnscaledDelta;
            yield return null;
        }
        PageMgr.Remove(this);
    }
}
