/*
 * Animates the opening and closing of the roulette page with routines that run side by side.
 * OnStarted starts the three _Show routines and OnQuit the three _Hide ones. The sliding routines
 * step an elapsed time up or down and hand it to a rate method, which places the parts between the
 * origins saved in OnStarted and the FINAL constants.
 */
namespace Tarnvale.Client.Shop;

// The frame's parts slide out and drop into place as the page opens, and back as it closes.
partial class PageRoulette
{
    IEnumerator _ShowCloser()
    {
        // At 2 per second the fade from 0 to 0.7 takes 0.35 s; the clamp lands it on CloserAlpha
        // exactly, which ends the loop.
        while (closer.Alpha < CloserAlpha)
        {
            closer.Alpha = Math.Min(CloserAlpha, closer.Alpha + 2 * Clock.UnscaledDelta);
            yield return null;
        }
    }

    IEnumerator _HideCloser()
    {
        while (closer.Alpha > 0)
        {
            closer.Alpha = Math.Max(0, closer.Alpha - 2 * Clock.UnscaledDelta);
            yield return null;
        }
    }

    IEnumerator _ShowHorizontal()
    {
        for (float e = 0; e < HORIZON_SHOW; )
        {
            e = Math.Min(HORIZON_SHOW, e + Clock.UnscaledDelta);
            _HorizontalRate(e);
            yield return null;
        }
    }

    IEnumerator _HideHorizontal()
    {
        yield return Wait.Seconds(VERTICAL_SLEEP);
        for (float e = HORIZON_SHOW; e > 0; )
        {
            e = Math.Max(0, e - Clock.UnscaledDelta);
            _HorizontalRate(e);
            yield return null;
        }
        ClosePage();
    }

    IEnumerator _ShowVertical()
    {
        yield return Wait.Seconds(VERTICAL_SLEEP);
        for (float e = 0; e < VERTICAL_SHOW; )
        {
            e = Math.Min(VERTICAL_SHOW, e + Clock.UnscaledDelta);
            _VerticalRate(e);
            yield return null;
        }
        // OnQuit does nothing until this is set, after the 0.15 s wait and the 0.5 s drop, so
        // closing can't cut into the opening.
        introduced = true;
    }

    IEnumerator _HideVertical()
    {
        for (float e = VERTICAL_SHOW; e > 0; )
        {
            e = Math.Max(0, e - Clock.UnscaledDelta);
            _VerticalRate(e);
            yield return null;
        }
    }

    void _HorizontalRate(float elapsed)
    {
        float d = MathV.RATE_DEC(elapsed / HORIZON_SHOW);
        rtLeft.AnchoredPosition = new(VirtualQorin.MathX.LerpUnclamped(originLeft.X, FINAL_LEFT, d), originLeft.Y);
        rtRight.AnchoredPosition = new(VirtualQorin.MathX.LerpUnclamped(originRight.X, FINAL_RIGHT, d), originRight.Y);
    }

    /// <summary>The top part drops past its place, then bounces up into it.</summary>
    void _VerticalRate(float elapsed)
    {
        // The factor 4 turns each quarter second into a rate from 0 to 1: the top goes to 148 - 32
        // = 116 by 0.25 s, then back up to 148 by 0.5 s.
        var (top, shadow) =
            elapsed < VERTICAL_DOWN
                ? (
                    Lerp(originTop.Y, FINAL_TOP + FINAL_OVER, 4 * elapsed),
                    Lerp(originShadow.Y, FINAL_TOP_SHADOW + FINAL_OVER, 4 * elapsed)
                )
                : (
                    Lerp(FINAL_TOP + FINAL_OVER, FINAL_TOP, 4 * (elapsed - VERTICAL_DOWN)),
                    Lerp(FINAL_TOP_SHADOW + FINAL_OVER, FINAL_TOP_SHADOW, 4 * (elapsed - VERTICAL_DOWN))
                );
        rtTop.AnchoredPosition = new(originTop.X, top);
        rtTopShadow.AnchoredPosition = new(originShadow.X, shadow);
    }

    static float Lerp(float from, float to, float rate) =>
        VirtualQorin.MathX.LerpUnclamped(from, to, MathV.RATE_DEC(rate));
}
