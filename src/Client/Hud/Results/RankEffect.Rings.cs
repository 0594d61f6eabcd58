/*
 * Runs each ring motion as a routine of its own, so that filling, turning and scaling go on side
 * by side. DrawRings starts them all as the rank begins. Fills and entrances come to an end, but
 * Cycle, which drives both the turning and the breathing, never does. No two routines running at
 * once write the same property of one image.
 */
namespace Tarnvale.Client.Hud;

// The rings draw themselves in, then turn and breathe for as long as the stamp lives.
partial class RankEffect
{
    const float SHOW_TIME_OUTCIRCLE = 0.25f;
    const float DURATION_OUTCIRCLE = 2;
    const float MAX_OUTCIRCLE = 1.05f;
    const float MIN_OUTCIRCLE = 0.95f;

    const float ROT_TIME_FIXES = 0.35f;
    const float BIGGER_TIME_FIXES = 0.4f;
    const float DURATION_FIXES = 1.7f;
    const float MAX_FIXES = 1.03f;
    const float MIN_FIXES = 0.97f;

    const float DELAY_MAINCIRCLE = 0.08f;
    const float SHOW_TIME_MAINCIRCLE = 0.3f;
    const float DURATION_MAINCIRCLE = 9.3f;
    const float DELAY_TIME_SUBCIRCLE_A = 0.1f;
    const float SHOW_TIME_SUBCIRCLE_A = 0.2f;
    const float DURATION_SUBCIRCLE_A = 6;
    const float DELAY_TIME_SUBCIRCLE_B = 0.2f;
    const float SHOW_TIME_SUBCIRCLE_B = 0.2f;
    const float DURATION_SUBCIRCLE_B = 8;
    const float Clockwise = -360;

    [Authored]
    Image outCircle;

    /// <summary>Holds the two brackets.</summary>
    [Authored]
    UIRect fixes;

    [Authored]
    Image lFixed;

    [Authored]
    Image rFixed;

    [Authored]
    Image mainCircle;

    [Authored]
    Image subCircleA;

    [Authored]
    Image subCircleB;

    /// <summary>
    /// Gives apply a phase from 0 up to but not including 1, once a frame. The remainder keeps the
    /// overshoot: with a period of 2, a frame of 0.1 s at phase 0.98 leads to 0.03, not to 0.
    /// </summary>
    static IEnumerator Cycle(float period, Action<float> apply)
    {
        for (float phase = 0; ; phase = (phase + Clock.UnscaledDelta / period) % 1)
        {
            apply(phase);
            yield return null;
        }
    }

    /// <summary>
    /// The cosine starts at its peak, so the rect stands at max at phase 0 and at min at phase 0.5:
    /// the outer circle shrinks from 1.05 to 0.95 in its first second.
    /// </summary>
    static IEnumerator Breathe(UIRect rect, float min, float max, float period) =>
        Cycle(period, phase => rect.SetFlatScale(Maths.Lerp(min, max, 0.5f + 0.5f * MathF.Cos(MathF.Tau * phase))));

    void DrawRings()
    {
        Play("skillbuff");
        StartRoutine(Ramp.Over(SHOW_TIME_OUTCIRCLE, rate => outCircle.FillAmount = rate));
        StartRoutine(Breathe(outCircle.UIRect, MIN_OUTCIRCLE, MAX_OUTCIRCLE, DURATION_OUTCIRCLE));
        StartRoutine(_AnimateFixes());
        DrawAndTurn(mainCircle, DELAY_MAINCIRCLE, SHOW_TIME_MAINCIRCLE, DURATION_MAINCIRCLE, Clockwise);
        DrawAndTurn(subCircleA, DELAY_TIME_SUBCIRCLE_A, SHOW_TIME_SUBCIRCLE_A, DURATION_SUBCIRCLE_A, Clockwise);
        DrawAndTurn(subCircleB, DELAY_TIME_SUBCIRCLE_B, SHOW_TIME_SUBCIRCLE_B, DURATION_SUBCIRCLE_B, -Clockwise);
    }

    /// <summary>
    /// The turn starts at once while the fill waits out its delay, so the ring is already moving as
    /// it is drawn.
    /// </summary>
    void DrawAndTurn(Image ring, float delay, float seconds, float period, float degrees)
    {
        StartRoutine(After(delay, seconds, rate => ring.FillAmount = rate));
        StartRoutine(Cycle(period, phase => ring.Transform.LocalEulerAngles = new(0, 0, degrees * phase)));
    }

    /// <summary>
    /// The steps run in turn, since the last two both set the scale of the brackets. Breathing has
    /// to stay last because it never returns.
    /// </summary>
    IEnumerator _AnimateFixes()
    {
        yield return Ramp.Over(ROT_TIME_FIXES, SwingFixesIn);
        yield return Ramp.Over(BIGGER_TIME_FIXES, rate => fixes.SetFlatScale(0.5f + 0.5f * MathV.RATE_BNC(rate)));
        yield return Breathe(fixes, MIN_FIXES, MAX_FIXES, DURATION_FIXES);
    }

    void SwingFixesIn(float rate)
    {
        fixes.LocalEulerAngles = new(0, 0, 180 * MathV.RATE_DEC(rate));
        lFixed.Color = rFixed.Color = Color.White.WithAlpha(rate);
    }
}
