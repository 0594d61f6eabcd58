/*
 * Plays the title's background for as long as the page lives, and starts the sign-in check on the
 * way. BeginAnimation adapts the camera to the screen and starts _Animate, which waits for the
 * assets, calls _CheckSocialLogined and then loops over the effects. ShowEffect fades each one in
 * and out through the fadeout image, while a wide screen also pans the camera.
 */
namespace Tarnvale.Client.Pages;

// The heroes that take turns behind the title.
partial class PageTitle
{
    const float FADE_TIME = 0.5f;
    const float WAIT_TIME = 5.5f;
    const float LOOP_TIME = 6;
    const float HalfHeight = 360;
    const float CameraZ = -500;

    [Authored]
    Image fadeout;

    [Authored]
    List<Template> pcEffects = [];

    /// <summary>For each effect, whether a wide screen pans up over it.</summary>
    [Authored]
    List<bool> cameraUppers = [];

    [Authored]
    Template commonEffect;

    [Authored]
    Camera titleCamera;

    /// <summary>The scene was entered under the loading overlay, whose own fade reveals it.</summary>
    bool directShow;
    bool firstFade = true;

    /// <summary>How much a screen wider than 16:9 cuts off above and below.</summary>
    float dynamicHeight;
    Routine? pan;

    void BeginAnimation()
    {
        directShow = SceneChanger.single;
        if (directShow)
            fadeout.Color = Color.White with { A = 0 };
        if (titleCamera.Aspect > RATIO_16_9)
        {
            // Shrinks the view to keep the 16:9 width. At an aspect of 2 the size becomes 320
            // instead of 360, which leaves a dynamicHeight of 40 for the pan.
            titleCamera.OrthographicSize = RATIO_16_9 / titleCamera.Aspect * HalfHeight;
            dynamicHeight = HalfHeight - titleCamera.OrthographicSize;
        }
        StartRoutine(_Animate());
    }

    IEnumerator _Animate()
    {
        if (!ThisApp.runInTitleScene)
        {
            yield return Wait.Until(() => AssetMgr.ready);
            Music.Play("title");
        }
        if (!directShow)
            yield return Wait.RealSeconds(1);
        Effect.Create(commonEffect, null);
        _CheckSocialLogined();

        // Shuffled once; later rounds repeat the same order.
        int[] order = _Randomize(pcEffects.Count);
        for (int idxEff = 0; ; idxEff = (idxEff + 1) % order.Length)
            yield return ShowEffect(order[idxEff]);
    }

    static int[] _Randomize(int count) => [.. Enumerable.Range(0, count).OrderBy(_ => Rng.Range(0f, 1f))];

    IEnumerator ShowEffect(int index)
    {
        var shown = Effect.Create(pcEffects[index], null);
        // The old pan must end first, since both would write the camera's position.
        StopRoutine(pan);
        if (dynamicHeight > 0)
            pan = StartRoutine(_AnimateVertical(cameraUppers[index]));
        yield return FadeIn();
        // The fade in takes 0.5 seconds, this wait 5 and the fade out 0.5, which together make the
        // 6 seconds of the pan.
        yield return Wait.RealSeconds(WAIT_TIME - FADE_TIME);
        fadeout.SceneObject.SetActive(true);
        yield return Ramp.Over(LOOP_TIME - WAIT_TIME, rate => fadeout.Alpha = rate);
        Destroy(shown.SceneObject);
    }

    IEnumerator FadeIn()
    {
        // Under the loading overlay the first effect starts uncovered; otherwise the cover goes
        // from opaque to clear.
        float from = firstFade && directShow ? 0 : 1;
        yield return Ramp.Over(FADE_TIME, rate => fadeout.Alpha = from * (1 - rate));
        // From now on the cover hides the background only.
        fadeout.Transform.SiblingIndex = 0;
        fadeout.SceneObject.SetActive(false);
        firstFade = false;
    }

    IEnumerator _AnimateVertical(bool upper)
    {
        // Moves evenly from one edge to the other: with a dynamicHeight of 40 and upper set, y
        // runs from -40 through 0 at half time to 40.
        float start = upper ? -dynamicHeight : dynamicHeight;
        return Ramp.Over(
            LOOP_TIME,
            rate => titleCamera.Transform.LocalPosition = new(0, start * (1 - 2 * rate), CameraZ)
        );
    }
}
