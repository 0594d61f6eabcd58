using System.Globalization;

namespace Tarnvale.Client.UI;

/// <summary>Blocks input while an answer is awaited, and closes by itself if none comes.</summary>
public sealed class PageWaiting : Page
{
    public const float DEFAULT_WAIT_SECONDS = 30;
    public const EEventID NoEvent = (EEventID)(-1);

    /// <summary>The request that is awaited. The opener sets it right after adding the page.</summary>
    public EEventID eventId = NoEvent;

    [Authored]
    float waitSeconds;

    Action? complete;

    /// <summary>The real seconds waited so far.</summary>
    float waited;

    /// <summary>When the words that the server is slow to answer show; never, while the server is not awaited.</summary>
    float saysSlowAt = float.PositiveInfinity;

    /// <summary>Whether an answer of the server is awaited, rather than a wait of the client's own, such as a video's.</summary>
    bool awaitsServer;

    /// <summary>The words that the server is slow to answer, if the page has them.</summary>
    UITween? slowWords;

    public void SetWaitForSeconds(float sec) => waitSeconds = sec;

    /// <summary>Whether the veil and its words show at once, for a wait on the server that has already lasted.</summary>
    bool saysAtOnce;

    /// <summary>Shows the veil and its words at once, for a wait on the server that has already lasted.</summary>
    public void SayAtOnce()
    {
        saysAtOnce = awaitsServer = true;
        foreach (var tween in GetComponentsInChildren<UITween>())
        {
            tween.StopTween();
            tween.SetEndVal();
        }
    }

    /// <summary>
    /// From now on the page awaits the server, for that request if none was named before, and says that the server is
    /// slow once this wait has lasted: a page that went up for a wait of the client's own tells of no reconnect.
    /// </summary>
    public void AwaitServer(EEventID request = NoEvent)
    {
        if (eventId == NoEvent)
            eventId = request;
        if (awaitsServer)
            return;
        awaitsServer = true;
        SayWhenSlow();
    }

    /// <summary>The callback runs when the page is destroyed, whatever closed it.</summary>
    public void OnComplete(Action? fuc) => complete = fuc;

    protected override void OnStarted()
    {
        base.OnStarted();
        Log.Info(STR.YELLOW("PageWaiting Added " + Awaited));
        slowWords = SceneObject.Transform.FindDeep(ReconnectingName)?.SceneObject.GetComponent<UITween>();
        if (saysAtOnce)
            SayAtOnce();
        else
            slowWords?.SetStartVal();
        awaitsServer |= eventId != NoEvent;
        if (awaitsServer && !saysAtOnce)
            SayWhenSlow();
        if (waitSeconds <= 0)
            waitSeconds = DEFAULT_WAIT_SECONDS;
        StartRoutine(CountDown());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        string how = waitSeconds > 0 ? "closed" : "closed with no answer";
        Log.Info(
            STR.YELLOW(
                string.Create(CultureInfo.InvariantCulture, $"PageWaiting {how} {Awaited} after {waited:0.00} s")
            )
        );
        complete?.Invoke();
    }

    const string ReconnectingName = "Reconnecting";

    string Awaited => eventId == NoEvent ? "" : eventId.ToString();

    IEnumerator CountDown()
    {
        while (waitSeconds > 0)
        {
            float delta = Clock.UnscaledDelta;
            waitSeconds -= delta;
            TellIfSlow(waited, waited += delta);
            yield return null;
        }
        PageMgr.Remove(this);
    }

    /// <summary>Shows the words once the wait has lasted from now; before the page has started, they are not found yet.</summary>
    void SayWhenSlow()
    {
        if (slowWords is null)
            return;
        saysSlowAt = waited + slowWords.param.delay;
        slowWords.StartTween();
    }

    /// <summary>A report of a stalled game should show when the player was told that the server is slow.</summary>
    void TellIfSlow(float before, float now)
    {
        if (before < saysSlowAt && now >= saysSlowAt)
            Log.Warning($"PageWaiting {Awaited}: {STR.Get("WAITING_RECONNECTING")}");
    }
}
