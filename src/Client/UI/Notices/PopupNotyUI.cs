/*
 * Shows one notice and reports to its PopupNoty when it is over. Show calls Open, which marks the
 * queue busy, fills in the title and starts the fading, while Widen opens the frame beside it on
 * its own timing. Hide ends the notice, either from FadeInAndOut or early from PopupNoty, and by
 * clearing busy lets the next one come.
 */
namespace Tarnvale.Client.UI;

/// <summary>A notice of one line, which widens open, stays a while and fades.</summary>
public class PopupNotyUI : Component
{
    const float MIN_WIDTH = 52;
    const float MAX_WIDTH = 460;
    const float LONGER_DELAY = 0.1f;
    const float LONGER_DURATION = 0.5f;
    const float FadeInSeconds = 0.3f;
    const float FadeOutSeconds = 0.4f;
    const float WordsFadeSeconds = 0.2f;

    [Authored]
    protected Text txtTitle;

    [Authored]
    PopupNoty noty;

    [Authored]
    UIRect? rtEffect;

    [Authored]
    CanvasGroup cg;

    /// <summary>The words, which wait for the frame to open rather than show cut off at both ends.</summary>
    [Authored]
    CanvasGroup cgWords;

    [Authored]
    Graphic bg;

    [Authored]
    Image outline;

    [Authored]
    Template? effect;

    [Authored]
    Template? effectEx;

    [Authored]
    Color frameColor;

    [Authored]
    Color frameColorEx;

    [Authored]
    Color lineColor;

    [Authored]
    Color lineColorEx;

    [Authored]
    Color titleColor;

    [Authored]
    Color titleColorEx;

    /// <summary>
    /// The flourish of the notice that is showing: made by FadeInAndOut, destroyed by Hide.
    /// </summary>
    SceneObject? objEff;

    public virtual void Show(PopupNotyInfo info)
    {
        // The notice lasts 0.3 + 3 + 0.4 = 3.7 seconds, and the words are fully in after 0.1 + 0.5
        // + 0.2 = 0.8.
        Open(info, "padoff", holdSeconds: 3);
        StartRoutine(Widen(LONGER_DELAY, LONGER_DURATION, MIN_WIDTH, MAX_WIDTH));
    }

    /// <summary>Beside a board at the right, such as a result's, which slides in, the notice follows its edge.</summary>
    protected override void OnFrame() => StandBesideTheBoard();

    void StandBesideTheBoard()
    {
        var rect = (UIRect)Transform;
        if (rect.Parent is not UIRect screen)
            return;
        var whole = screen.ScreenRect;
        // On a screen from 0 to 1920 with a board from 1200, the middle is 600. A board still
        // beyond the right edge does not count, and one just coming in moves the notice only
        // slightly, so it glides rather than jumps.
        float middle =
            NoticesBeside.FreeUpTo() is { } edge && edge < whole.XMax ? (whole.X + edge) / 2 : whole.Center.X;
        // Both points are converted, so their difference is in the parent's units whatever the
        // canvas scale: 600 against 960 is 360 pixels to the left. If either has no local place,
        // the notice stays where it is.
        if (
            screen.ScreenToLocal(new(middle, whole.Center.Y)) is { } place
            && screen.ScreenToLocal(whole.Center) is { } centre
        )
            rect.AnchoredPosition = rect.AnchoredPosition with { X = place.X - centre.X };
    }

    public void Hide()
    {
        // Also turns the canvas off, through the setter of busy.
        noty.busy = false;
        SceneObject.SetActive(false);
        Destroy(objEff);
    }

    protected void Open(PopupNotyInfo info, string sound, float holdSeconds)
    {
        noty.busy = true;
        txtTitle.Value = info.Title;
        SceneObject.SetActive(true);
        // OnFrame does this too, but the notice should be in its place from the start.
        StandBesideTheBoard();
        Sound.PlayFX(sound, 3);
        StartRoutine(FadeInAndOut(holdSeconds, info.isYellow));
    }

    /// <summary>
    /// The caller gives the timing and widths, so a derived view can open at its own pace.
    /// </summary>
    protected IEnumerator Widen(float delay, float duration, float from, float to)
    {
        var rect = (UIRect)Transform;
        rect.Width = from;
        cgWords.Alpha = 0;
        yield return Wait.RealSeconds(delay);
        yield return Ramp.Over(duration, rate => rect.Width = float.Lerp(from, to, MathV.RATE_DEC(rate)));
        yield return Ramp.Over(WordsFadeSeconds, rate => cgWords.Alpha = rate);
    }

    IEnumerator FadeInAndOut(float holdSeconds, bool extra)
    {
        var flourish = extra ? effectEx : effect;
        if (flourish && rtEffect)
        {
            objEff = flourish.Instantiate(rtEffect);
            (bg.Color, outline.Color, txtTitle.Color) = extra
                ? (frameColorEx, lineColorEx, titleColorEx)
                : (frameColor, lineColor, titleColor);
            yield return Ramp.Over(FadeInSeconds, rate => cg.Alpha = rate);
            yield return Wait.RealSeconds(holdSeconds);
            yield return Ramp.Over(FadeOutSeconds, rate => cg.Alpha = 1 - rate);
        }
        Hide();
    }
}
