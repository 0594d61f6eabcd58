/*
 * Covers the screen with projector slides and with colour fades. Slide turns the projector on or
 * runs ChangeSlide, which shows the first picture at once, swaps later ones behind the shutter,
 * and fades out on null; lastSlide holds the picture on show. Fade works on its own overlay and
 * keeps its routine in fading, but it also thins out the oldTV effect that the projector switches
 * on.
 */
namespace Tarnvale.Client.Story;

// What covers the whole screen: the projector's slides, and fades.
partial class Cinematic
{
    const float ProjectorVolume = 0.12f;
    const float ShutterTime = 1f / 8;
    const float ShutterTilt = -25;
    const float SlideFadeTime = 0.5f;
    const float SubtitleOutlineAlpha = 0.25f;

    static readonly Color FadeWhite = new(1, 1, 0.5f, 0);

    [Authored]
    OldTV oldTV;

    [Authored]
    RawImage fade;

    [Authored]
    Material uiAdditive;

    [Authored]
    UIRect rtShutter;

    [Authored]
    AudioSource asProjectorRoll;

    RawImage? lastSlide;
    Routine? fading;

    void Slide(CinemaBehaviour cue)
    {
        if (cue.command == "Show")
            StartProjector();
        else
            StartRoutine(ChangeSlide(cue.id == "" ? null : Require(activatedResources.pictures, cue.id, "Picture")));
    }

    void StartProjector()
    {
        oldTV.Enabled = true;
        if (Option.sound)
            (asProjectorRoll.Volume, asProjectorRoll.Enabled) = (ProjectorVolume, true);
        ColorSubtitle(Color.Black, Color.White);
    }

    void ColorSubtitle(Color letters, Color outline) =>
        (subtitle.Color, subtitle.OutlineColor) = (letters, outline with { A = SubtitleOutlineAlpha });

    IEnumerator ChangeSlide(RawImage? picture)
    {
        if (!lastSlide)
            ShowSlide(picture);
        else if (picture)
            yield return SwapBehindShutter(picture);
        else
            yield return FadeSlideOut();
    }

    void ShowSlide(RawImage? picture)
    {
        lastSlide?.SceneObject.SetActive(false);
        lastSlide = picture;
        if (!picture)
            return;
        // FadeSlideOut leaves a picture transparent, so its colour is reset before it is shown
        // again.
        picture.Color = Color.White;
        picture.Transform.MoveToFirst();
        picture.SceneObject.SetActive(true);
    }

    IEnumerator SwapBehindShutter(RawImage picture)
    {
        PlayFX("projectornext");
        rtShutter.SceneObject.SetActive(true);
        yield return Ramp.Over(ShutterTime, rate => LowerShutter(MathV.RATE_DEC(rate)));
        // The picture changes between the two ramps, while the shutter is down, so the swap is
        // hidden.
        ShowSlide(picture);
        yield return Ramp.Over(ShutterTime, rate => LowerShutter(MathV.RATE_INC(1 - rate)));
        rtShutter.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A share of 0 puts the shutter one canvas height up at full tilt, and 1 brings it down level:
    /// at 0.5 on a height of 1080 it sits at 540, tilted -12.5 degrees.
    /// </summary>
    void LowerShutter(float share)
    {
        rtShutter.AnchoredPosition = new(0, canvas.UIRect.Size.Y * (1 - share));
        rtShutter.LocalEulerAngles = new(0, 0, ShutterTilt * (1 - share));
    }

    IEnumerator FadeSlideOut()
    {
        // A swap may still be running and change lastSlide; it deactivates the shutter as its last
        // step.
        while (rtShutter.SceneObject.ActiveSelf)
            yield return null;
        yield return Ramp.Over(SlideFadeTime, rate => lastSlide?.Alpha = 1 - rate);
        ShowSlide(null);
        asProjectorRoll.Enabled = false;
        ColorSubtitle(Color.White, Color.Black);
    }

    void Fade(FadeOption option, bool white, float duration)
    {
        fade.SceneObject.SetActive(true);
        (fade.Color, fade.Material) = white ? (FadeWhite, uiAdditive) : (Color.Clear, null);
        // An earlier fade must stop first, or both would write the alpha and the older could hide
        // the overlay at its end.
        StopRoutine(fading);
        fading = StartRoutine(RunFade(option, duration));
    }

    IEnumerator RunFade(FadeOption option, float duration)
    {
        yield return Ramp.Over(duration, rate => StepFade(option, rate));
        // In leaves the overlay up as its lasting result; the other options hide it.
        fade.SceneObject.SetActive(option == FadeOption.In);
    }

    void StepFade(FadeOption option, float rate)
    {
        fade.Alpha = option == FadeOption.In ? rate : MathV.RATE_RET(rate);
        oldTV.density = 1 - fade.Alpha;
        if (option == FadeOption.OldTvOff && rate > 0.5f)
            oldTV.Enabled = false;
    }
}
