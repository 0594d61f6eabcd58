namespace Tarnvale.Client.Story;

/// <summary>A guide card. It draws a ring round a control and a line from there, then types its title and its text.</summary>
public sealed class TutoGraveDescElt : Component
{
    /// <summary>Seconds that the drawing takes.</summary>
    const float DURATION = 0.5f;
    const float StartDelay = 0.5f;
    const float PauseAfterTitle = 0.2f;
    const float CursorHandOver = 0.1f;

    /// <summary>Fades the card out.</summary>
    public bool disapear;

    [Authored]
    Image imgStartP,
        imgCircle,
        imgLine1,
        imgEndP,
        imgLine2,
        imgDeco;

    [Authored]
    TextTypingDigit txtTitle,
        txtDesc;

    bool ready;
    float elapsed;

    /// <summary>Both texts have been typed.</summary>
    public bool completed { get; private set; }

    protected override void OnEnabled()
    {
        Draw(0);
        StartRoutine(Unfold());
    }

    protected override void OnLateFrame()
    {
        if (!ready || (!disapear && RemoteTalk.activated))
            return;
        elapsed = Math.Clamp(elapsed + (disapear ? -1 : 1) * Clock.UnscaledDelta, 0, DURATION);
        Draw(elapsed / DURATION);
        if (!disapear)
            return;

        // The next card takes its place at once, so the words do not linger.
        txtTitle.Transform.Parent!.SceneObject.SetActive(false);
        SceneObject.SetActive(elapsed > 0);
    }

    IEnumerator Unfold()
    {
        yield return Wait.RealSeconds(StartDelay);
        ready = true;
        float remainder = DURATION;
        for (; RemoteTalk.activated; remainder -= Clock.UnscaledDelta)
            yield return null;
        if (remainder > 0)
            yield return Wait.RealSeconds(remainder);

        txtTitle.SceneObject.SetActive(true);
        yield return Wait.Until(() => txtTitle.completed);
        yield return Wait.RealSeconds(PauseAfterTitle);
        txtDesc.SceneObject.SetActive(true);
        yield return Wait.RealSeconds(CursorHandOver);
        txtTitle.StopCursor();
        yield return Wait.Until(() => txtDesc.completed);
        completed = true;
    }

    void Draw(float rate)
    {
        imgStartP.FillAmount = imgCircle.FillAmount = Maths.Clamp01(rate * 1.5f);
        imgLine1.FillAmount = Maths.Clamp01(rate * 4);
        imgLine2.FillAmount = Maths.Clamp01((rate - 0.25f) * 3);
        imgEndP.SceneObject.SetActive(imgLine1.FillAmount == 1);
        imgDeco.SceneObject.SetActive(imgLine2.FillAmount == 1);
    }
}
