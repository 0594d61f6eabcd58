/*
 * Runs the lobby's transitions from two progress numbers, modeRate and focusRate, which OnFrame
 * moves until the wanted view is reached. OnSelectMode starts a transition by setting
 * showSelectMode, the goal, and completedMode, the view last reached, to different values. Animate
 * then steps the rates, places cards, title and board from them, and the flags become equal again
 * at the end. With a card chosen, closing the selection leaves its board open; with NoMode it ends
 * in ClosePage. OnSelectModeDirect skips all this and writes the finished details view with the
 * flags already equal.
 */
namespace Tarnvale.Client.Modes;

// The four mode cards: they fly into a row, and the chosen one moves aside for its details board.
partial class PagePVP
{
    const float DURATION = 0.3f;
    /// <summary>
    /// A rate moves by 1 in 0.3 seconds, so the first opening, from 0 to MAX_DURATION, takes 0.6.
    /// </summary>
    const float ANI_SPD = 3.3333333f;
    const float GAP = 0.33333334f;
    /// <summary>
    /// Three staggered cards are all home at 1 + 2 * GAP, about 1.667, and four at 1 + 3 * GAP,
    /// which is 2. A change to GAP or to the number of cards must change both limits.
    /// </summary>
    const float MIN_DURATION = 1.6666667f;
    const float MAX_DURATION = 2.0f;
    const float FADE_DURATION = 1.0f;
    /// <summary>
    /// Below 40 frames a second the animation slows down instead of jumping.
    /// </summary>
    const float MaxFrameTime = 0.025f;
    const float ShadowAlpha = 0.7f;
    const float TwinkleDelay = 0.3f;
    const float TwinkleGap = 0.1f;
    const float NoiseSpeed = 0.02f;
    const int NoMode = -1;

    /// <summary>The details board's width, closed and open.</summary>
    static readonly Vector2 WIDTH = new(214, 760);
    static readonly Vector2 SELECTED = new(-273, -32);

    /// <summary>Where the cards come from, below the screen.</summary>
    static readonly Vector2[] MODE_S_POSES = [new(-800, -615), new(-282, -800), new(282, -800), new(800, -615)];

    static readonly Vector2[] MODE_E_POSES = [new(-300, -51), new(-100, -51), new(100, -51), new(300, -51)];

    [Authored]
    CanvasGroup cgModeTitle;

    [Authored]
    CanvasGroup cgDetailBoard;

    [Authored]
    UIRect rtDetailBoard;

    /// <summary>Each carries a button helper that can twinkle.</summary>
    [Authored]
    UIRect[] rtModes = [];

    float uiNoiseU;
    int lastMode = NoMode;
    /// <summary>
    /// Drives the title and the cards not chosen: at 0 or below they are hidden, and at 1 the first
    /// card is home. Between 0 and -1 only focusRate still moves anything.
    /// </summary>
    float modeRate;
    /// <summary>
    /// At 1 the chosen card is in the row, at 0 it is aside with the board at its narrowest, and at
    /// -1 the board is fully open.
    /// </summary>
    float focusRate = 1;
    bool completedMode;
    bool showSelectMode = true;

    public void OnShadowCloser() => OnSelectMode(NoMode);

    public void OnSelectMode(int mode)
    {
        if (Matching.state == Matching.State.PvP && !showSelectMode)
        {
            SystemMsg.Add(STR.Get("UI0117"));
            return;
        }
        // In the details view the argument is ignored: any mode leads back to the selection.
        if (showSelectMode)
            ChooseMode(mode);
        else
            BackToSelection();
        RouteShadow(showSelectMode);
    }

    public override void UpdateFocus()
    {
        uiNoiseU += NoiseSpeed * Clock.UnscaledDelta;
        if (uiNoiseU > 1)
            uiNoiseU = 0;
        Shader.Globals.SetFloat("_UINoiseU", uiNoiseU);
    }

    protected override void OnFrame()
    {
        if (showSelectMode != completedMode)
            Animate(MathF.Min(MaxFrameTime, Clock.UnscaledDelta) * ANI_SPD);
    }

    void ChooseMode(int mode)
    {
        lastMode = mode;
        // After the first opening the rate rests at 2 or just above; cutting it to 1.667 lets the
        // last of the three remaining cards start moving at once.
        modeRate = MathF.Min(MIN_DURATION, modeRate);
        focusRate = MathF.Min(1, focusRate);
        cgDetailBoard.SceneObject.SetActive(true);
        (completedMode, showSelectMode) = (true, false);
        ShowOnlyPair(mode);
        Sound.PlayFX("padoff");
        if (mode is >= 0 and <= 3)
            _ClickCategory(mode + 1);
    }

    void BackToSelection()
    {
        (completedMode, showSelectMode) = (false, true);
        // At 0 or below the cards are already hidden, so the rate restarts at -1, giving the board
        // time to fold first. Turning back at 0.5 simply goes on from there.
        if (modeRate <= 0)
            modeRate = -1;
        focusRate = MathF.Max(-1, focusRate);
        cgModeTitle.SceneObject.SetActive(true);
    }

    /// <summary>Opens on the mode of a running matchmaking, without the selection.</summary>
    void OnSelectModeDirect(int mode)
    {
        if (mode is < 0 or > 2)
            return;
        (lastMode, modeRate, focusRate) = (mode, -1, 0);
        cgDetailBoard.SceneObject.SetActive(true);
        cgDetailBoard.Alpha = 1;
        cgModeTitle.SceneObject.SetActive(false);
        cgModeTitle.Alpha = 0;
        (completedMode, showSelectMode) = (false, false);
        // No animation follows, so the final layout is set here; the other cards wait where
        // PlaceCards starts them if the player goes back.
        for (int i = 0; i < rtModes.Length; i++)
        {
            rtModes[i].AnchoredPosition = i == mode ? SELECTED : MODE_S_POSES[i];
            rtModes[i].SceneObject.SetActive(i == mode);
        }
        rtDetailBoard.Width = WIDTH.Y;
        if (objShadow)
            objShadow.GetComponent<Graphic>()?.Alpha = 0;
        ShowOnlyPair(mode);
        _ClickCategory(mode + 1);
        UseShadowCloser(false);
    }

    void Animate(float step)
    {
        if (showSelectMode)
            Open(step);
        else
            Close(step);
        PlaceCards();
        if (lastMode != NoMode)
        {
            focusRate += showSelectMode ? step : -step;
            rtModes[lastMode].AnchoredPosition = Unclamped(
                SELECTED,
                MODE_E_POSES[lastMode],
                EaseIn(Maths.Clamp01(focusRate))
            );
        }
        cgModeTitle.Alpha = Maths.Clamp01(modeRate);
        if (lastMode != NoMode)
        {
            float a = Maths.Clamp01(-focusRate);
            cgDetailBoard.Alpha = a;
            // At a = 0.5 EaseOut gives 0.707, so the width is 214 + 546 * 0.707, about 600.
            rtDetailBoard.Width = WIDTH.X + (WIDTH.Y - WIDTH.X) * EaseOut(a);
            SizeScoreGauge();
        }
        else if (!showSelectMode && objShadow)
            objShadow.GetComponent<Graphic>()?.Alpha = Maths.Clamp01(modeRate) * ShadowAlpha;
    }

    void Open(float step)
    {
        modeRate += step;
        if (modeRate >= (lastMode == NoMode ? MAX_DURATION : MIN_DURATION))
        {
            completedMode = true;
            cgDetailBoard.SceneObject.SetActive(false);
        }
    }

    void Close(float step)
    {
        modeRate -= step;
        if (modeRate > -1)
            return;
        completedMode = false;
        cgModeTitle.SceneObject.SetActive(false);
        if (lastMode == NoMode)
            ClosePage();
    }

    /// <summary>The cards that are not chosen, each a little after the one before it.</summary>
    void PlaceCards()
    {
        int k = 0;
        for (int i = 0; i < rtModes.Length; i++)
        {
            // Skipped before k grows, so the chosen card leaves no hole in the stagger: with card
            // 1 chosen, cards 0, 2 and 3 lag by 0, 0.333 and 0.667.
            if (i == lastMode)
                continue;
            float rate = EaseOut(Maths.Clamp01(modeRate - k++ * GAP));
            rtModes[i].AnchoredPosition = Unclamped(MODE_S_POSES[i], MODE_E_POSES[i], rate);
            // Where they rest, below the screen, the cards are not there to be pressed.
            rtModes[i].SceneObject.SetActive(rate > 0);
        }
    }

    void ShowOnlyPair(int mode)
    {
        for (int i = 0; i < listPair.Count; i++)
            listPair[i].SetActive(i == mode);
    }

    /// <summary>While the selection shows, a press on the shadow leaves it; otherwise the shadow does nothing.</summary>
    void RouteShadow(bool on)
    {
        UseShadowCloser(on);
        if (on && objShadow && objShadow.GetComponent<PageCloser>() is { } closer)
            closer.onCustomBehaviourAtClick = OnShadowCloser;
    }

    IEnumerator TwinkleCards()
    {
        Sound.PlayFX("supertrailing");
        // Matches the fly-in: card i gets home after 0.3 + 0.1 * i seconds and twinkles then, as
        // long as no frame exceeds MaxFrameTime.
        yield return Wait.RealSeconds(TwinkleDelay);
        foreach (var card in rtModes)
        {
            card.SceneObject.GetComponent<ButtonHelper>()?.Twinkle();
            yield return Wait.RealSeconds(TwinkleGap);
        }
    }

    static float EaseOut(float r) => MathF.Sin(r * MathF.PI / 2);

    static float EaseIn(float r) => 1 - MathF.Cos(r * MathF.PI / 2);

    static Vector2 Unclamped(Vector2 from, Vector2 to, float rate) => from + (to - from) * rate;
}
