/*
 * Draws SG as a fill amount that either equals Rate or, while filling is set, climbs towards it in
 * OnFrame. OnChanged compares the new rate with the fill on screen and lights the glow over the
 * difference before Redraw moves the bar. A Redraw that finds firstActive set empties the bar and
 * starts the climb.
 */
namespace Tarnvale.Client.Hud;

/// <summary>The SG bar. It fills from empty when it first shows, and glows over what has just been spent.</summary>
public sealed class MainMP : UnitMP
{
    const float FillSpeed = 0.3f;
    const float GLOW_DURATION = 0.5f;

    // The glow is in two pieces: one over the bar's first section, and one over the rest.
    const float GLOW_MIDDLE_RATE = 29f / 126;
    const float GLOW_REST_RATE = 97f / 126;
    const float GLOW_BIG_X = 0;
    const float GLOW_BIG_BASE_LENGTH = 78;
    const float GLOW_BIG_EXTRA_LENGTH = 58;
    const float GLOW_TINY_X = 80;
    const float GLOW_TINY_Y = 3;
    const float GLOW_TINY_BASE_LENGTH = 64;
    const float GLOW_TINY_EXTRA_LENGTH = 194;

    [Authored]
    public Image gauge;

    [Authored]
    CanvasGroup glow;

    [Authored]
    UIRect rtGlowBig,
        rtGlowTiny;

    bool firstActive = true;
    bool filling;
    /// <summary>
    /// Seconds that the glow has left, counting down to 0.
    /// </summary>
    float elapsedGlow;

    float Rate => mp / DictStatic.MaxSG;

    public override void SetOwner(UnitAction unit)
    {
        base.SetOwner(unit);
        if (IsRunning)
            Redraw();
    }

    /// <summary>Binds a new owner, for whom the bar fills again.</summary>
    public void Reset(UnitAction unit)
    {
        // Set before the owner is bound, since SetOwner may redraw at once and use the flag up.
        firstActive = true;
        SetOwner(unit);
    }

    protected override void OnEnabled()
    {
        if (action)
            Redraw();
    }

    protected override void OnDisabled() => ShowGlow(0);

    protected override void OnChanged()
    {
        if (!IsRunning)
            return;
        // The fill still holds the old rate here, so this has to come before Redraw. During the
        // first climb, a loss that leaves the rate above the fill gives no glow.
        if (Rate < gauge.FillAmount)
            _Glow(Rate, gauge.FillAmount);
        Redraw();
    }

    protected override void OnFrame()
    {
        if (filling)
        {
            gauge.FillAmount = Math.Min(Rate, gauge.FillAmount + Clock.UnscaledDelta * FillSpeed);
            filling = gauge.FillAmount < Rate;
        }
        if (elapsedGlow > 0)
            ShowGlow(elapsedGlow - Clock.UnscaledDelta);
    }

    static void Span(UIRect piece, Vector2 origin, float from, float to, float length, float baseLength)
    {
        piece.SceneObject.SetActive(to > from);
        piece.AnchoredPosition = origin + new Vector2(from * length, 0);
        piece.Width = (to - from) * length + baseLength;
    }

    void Redraw()
    {
        if (firstActive)
            (firstActive, filling, gauge.FillAmount) = (false, true, 0);
        // A climbing bar can only drop here; OnFrame raises it.
        gauge.FillAmount = filling ? Math.Min(Rate, gauge.FillAmount) : Rate;
    }

    void _Glow(float minRate, float maxRate)
    {
        Span(
            rtGlowBig,
            new(GLOW_BIG_X, 0),
            InFirst(minRate),
            InFirst(maxRate),
            GLOW_BIG_EXTRA_LENGTH,
            GLOW_BIG_BASE_LENGTH
        );
        // A drop from full to 77.5/126 gives 0.5 and 1, so this piece starts at 80 + 97 = 177 and
        // is 97 + 64 = 161 wide. A drop within the first section gives 0 twice, and Span hides the
        // piece.
        Span(
            rtGlowTiny,
            new(GLOW_TINY_X, GLOW_TINY_Y),
            InRest(minRate),
            InRest(maxRate),
            GLOW_TINY_EXTRA_LENGTH,
            GLOW_TINY_BASE_LENGTH
        );
        ShowGlow(GLOW_DURATION);

        static float InFirst(float rate) => Maths.InverseLerp(0, GLOW_MIDDLE_RATE, rate);

        static float InRest(float rate) => Maths.Clamp01((rate - GLOW_MIDDLE_RATE) / GLOW_REST_RATE);
    }

    void ShowGlow(float life)
    {
        elapsedGlow = Math.Max(0, life);
        glow.Alpha = MathV.RATE_DEC(elapsedGlow / GLOW_DURATION);
    }
}
