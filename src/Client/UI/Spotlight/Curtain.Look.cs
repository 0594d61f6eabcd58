namespace Tarnvale.Client.UI;

public sealed partial class Curtain
{
    const float FADE_DURATION = 0.4f;
    const float PING_PONG = 2;
    const float ATTENTION_DURATION = 1;
    const float ARROW_DURATION = 1.2f;

    [Authored]
    UIRect holeCenter;

    /// <summary>The hole. The four dark rectangles hang on its edges and reach past the screen.</summary>
    [Authored]
    UIRect rtCenter;

    [Authored]
    UIRect rtArrowCenter;

    [Authored]
    UIRect rtArrow;

    [Authored]
    SceneObject preventRaycast;

    /// <summary>Keeps presses from the target's neighbours, which the square hole may show too.</summary>
    [Authored]
    SceneObject fence;

    [Authored]
    CanvasGroup cg;

    float sizeFit;
    float sizeMax;
    float sizeBigger;

    protected override void OnStarted()
    {
        if (!rtTarget)
        {
            Log.Error("Can not start 'Curtain'. All Target is null");
            Destroy(Transform.Root.SceneObject);
            return;
        }
        GetComponent<Canvas>()!.Camera = UICamera.GetCam(true);
        preventRaycast.SetActive(attentionMode);
        FollowTarget();
        StartRoutine(OpenPulseAndClose());
        StartRoutine(BobArrow());
    }

    // A control may still be sliding into place when the curtain opens, and the back key may take it away.
    protected override void OnLateFrame()
    {
        bool targetShows = rtTarget && rtTarget.SceneObject.ActiveInHierarchy;
        if (targetShows && (lockCurtain || attentionMode))
            FollowTarget();
        else if (lockCurtain)
            OnComplete();
        fence.SetActive(lockCurtain);
    }

    void FollowTarget()
    {
        var viewport = rtTarget!.ScreenRect.Center / Screen.Size;
        var size = rtTarget.Rect.Size;
        rtArrowCenter.LocalRotation = Quaternion.Euler(
            0,
            0,
            (viewport.Y < 0.5f ? 45 : 135) * (viewport.X < 0.5f ? -1 : 1)
        );
        rtCenter.AnchoredPosition = holeCenter.AnchoredPosition = Vector2.Round(
            viewport * ((UIRect)Transform).Rect.Size
        );
        holeCenter.Size = size;
        sizeFit = (size.X + size.Y) * 0.55f;
        sizeMax = sizeFit + 720;
        sizeBigger = Math.Min(sizeFit * 1.5f, sizeFit + 64);
    }

    /// <summary>
    /// An even number of whole pixels round a whole centre: each dark side meets the pixel grid by itself, and a hole
    /// whose edges fell between pixels would leave a bright seam where they meet.
    /// </summary>
    void _ResizeCurtain(float size) => rtCenter.Size = new(2 * MathF.Round(size / 2));

    /// <param name="narrowed">0 is the widest hole, 1 the one that fits.</param>
    /// <param name="rate">How far the curtain has come in.</param>
    void Fade(float narrowed, float rate)
    {
        _ResizeCurtain(float.Lerp(sizeMax, sizeFit, narrowed));
        cg.Alpha = Math.Min(1, 2 * MathV.RATE_DEC(rate));
    }

    IEnumerator OpenPulseAndClose()
    {
        yield return Ramp.Over(FADE_DURATION, rate => Fade(MathV.RATE_DEC(rate), rate));
        for (float elapsed = 0; attentionMode ? elapsed <= ATTENTION_DURATION : lockCurtain; )
        {
            elapsed += Clock.UnscaledDelta;
            _ResizeCurtain(float.Lerp(sizeBigger, sizeFit, Swing(elapsed / PING_PONG)));
            yield return null;
        }
        yield return Ramp.Over(FADE_DURATION, rate => Fade(MathV.RATE_INC(1 - rate), 1 - rate));
        if (attentionMode)
        {
            SetPadEnabled(originPadState);
            ReportClosed();
        }
        Destroy(Transform.Root.SceneObject);
    }

    IEnumerator BobArrow()
    {
        for (float elapsed = 0; ; elapsed += Clock.UnscaledDelta)
        {
            rtArrow.AnchoredPosition = new(0, sizeFit * 0.1f + 64 + 48 * Swing(elapsed / ARROW_DURATION));
            yield return null;
        }
    }

    /// <summary>From 1 down to 0 and back in each turn.</summary>
    static float Swing(float turns) => MathF.Cos(turns * MathF.Tau) * 0.5f + 0.5f;
}
