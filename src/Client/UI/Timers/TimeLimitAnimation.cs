/*
 * Plays the opening and closing of a timer's frame as routines on unscaled time, and swaps its
 * images and colours for a red set. Show hands OnTie and OnTieTick to the TimeExpress on the same
 * object as its callbacks. Open stretches the frame and fades the glow out; Close takes the same
 * steps backwards and then deactivates the object. normalLook holds the look to return to, and is
 * null while the normal one is showing.
 */
namespace Tarnvale.Client.UI;

/// <summary>The frame of a <see cref="TimeExpress"/>: it opens and closes, and turns red and ticks in the final phase.</summary>
public sealed class TimeLimitAnimation : Component
{
    const float STRETCH_DURATION = 0.15f;
    const float GLOW_DURATION = 0.25f;
    const float OpenWidth = 100;

    [Authored]
    Image frame;

    [Authored]
    RawImage outImgA;

    [Authored]
    RawImage outImgB;

    [Authored]
    Text text;

    [Authored]
    CanvasGroup cg;

    [Authored]
    UIRect rectTransform;

    [Authored]
    Image glow;

    [Authored]
    Sprite redVersion;

    [Authored]
    Texture outRedVersion;

    [Authored]
    Color redTextColor;

    [Authored]
    Color outRedTextColor;

    (Sprite? Frame, Texture? Outer, Color Text, Color Outline)? normalLook;
    /// <summary>
    /// True only from the end of Open until Hide, so a Show during the opening starts it again.
    /// </summary>
    bool isShow;

    (Sprite? Frame, Texture? Outer, Color Text, Color Outline) Look
    {
        get => (frame.Sprite, outImgA.Texture, text.Color, text.OutlineColor);
        set
        {
            (frame.Sprite, outImgA.Texture, text.Color, text.OutlineColor) = value;
            outImgB.Texture = value.Outer;
        }
    }

    public void Show()
    {
        RestoreLook();
        cg.Alpha = 1;
        if (GetComponent<TimeExpress>() is { } label)
            (label.onShowMillisec, label.onEverySecAfterShowMillisec) = (OnTie, OnTieTick);
        if (isShow)
            return;
        StopAllRoutines();
        StartRoutine(Open());
    }

    public void Hide()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        isShow = false;
        StopAllRoutines();
        StartRoutine(Close());
    }

    public void OnTie()
    {
        // Kept from the first call only; a second one would otherwise save the red look as the
        // normal one.
        normalLook ??= Look;
        Look = (redVersion, outRedVersion, redTextColor, outRedTextColor);
    }

    public void OnTieTick() => Sound.PlayFX("count", 1.5f);

    /// <summary>
    /// Poses run from 0 to exactly 1 whatever the frame length: frames of 0.06 over 0.15 seconds
    /// give 0, 0.4, 0.8 and 1.
    /// </summary>
    static IEnumerator Over(float seconds, Action<float> pose)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.UnscaledDelta)
        {
            pose(elapsed / seconds);
            yield return null;
        }
        pose(1);
    }

    IEnumerator Open()
    {
        yield return Over(STRETCH_DURATION, rate => rectTransform.Width = OpenWidth * MathV.RATE_DEC(rate));
        ShowOuterFrame(true);
        yield return Over(GLOW_DURATION, rate => glow.Alpha = 1 - rate);
        glow.SceneObject.SetActive(false);
        isShow = true;
    }

    IEnumerator Close()
    {
        // Stays active after the closing, since Open fades the glow without switching it on.
        glow.SceneObject.SetActive(true);
        yield return Over(GLOW_DURATION, rate => glow.Alpha = rate);
        ShowOuterFrame(false);
        yield return Over(
            STRETCH_DURATION,
            rate => rectTransform.Width = OpenWidth * (cg.Alpha = MathV.RATE_DEC(1 - rate))
        );
        RestoreLook();
        SceneObject.SetActive(false);
    }

    void ShowOuterFrame(bool shown)
    {
        outImgA.SceneObject.SetActive(shown);
        outImgB.SceneObject.SetActive(shown);
    }

    void RestoreLook() => (Look, normalLook) = (normalLook ?? Look, null);
}
