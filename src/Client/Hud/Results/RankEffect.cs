/*
 * Plays a fixed timeline on the real clock. OnStarted goes straight to _Start, or through the
 * banner of _Ready first. _Start picks the word and launches the rings, the fade-in and the push
 * as parallel routines, whose delays alone keep them in step. The push ends in the impact, the
 * landing sound and a quake of the whole stamp. A last routine may fade the stamp out and destroy
 * its object.
 */
namespace Tarnvale.Client.Hud;

/// <summary>
/// Slams a rank or a word down inside turning rings. Its creator sets the public fields before its first frame; from
/// then on it runs by itself, in real time.
/// </summary>
public sealed partial class RankEffect : UIComponent
{
    const float READY_DURATION = 1.4f;
    const float FAST_FADE_IN = 0.25f;
    const float FAST_FADE_OUT = 1.15f;
    const float START_DELAY = 1.1f;
    const float SLOW = 40;
    const float FAST = 840;
    const float ReadyDelay = 0.1f;

    const float DELAY_TIME_RANK = 0.3f;
    const float SHOW_TIME_RANK = 0.3f;
    const float DELAY_TIME_PUSH_RANK = 0.425f;
    const float SHOW_TIME_PUSH_RANK = 0.35f;
    const float PushScale = 3;
    const float DURATION_QUAKE = 0.4f;
    const float POWER_QUAKE = 40;
    const float LeastHoldTime = 1;
    const float FadeOutTime = 0.4f;

    public int idxWord;
    public bool showReady;
    public bool doNotPlayCungSound;

    /// <summary>Extra seconds before it fades away; a negative value keeps it.</summary>
    public float autoDestroyDelay = -1;

    [Authored]
    CanvasGroup? cg;

    [Authored]
    Graphic? ready;

    [Authored]
    Graphic[] ranks = [];

    /// <summary>Shown at the moment that the word lands.</summary>
    [Authored]
    SceneObject? impact;

    /// <summary>
    /// The banner needs both its graphic and the flag; lacking either, the rank starts without
    /// delay.
    /// </summary>
    protected override void OnStarted()
    {
        if (ready && showReady)
            StartRoutine(_Ready(ready));
        else
            _Start();
    }

    static void Play(string sound)
    {
        if (AssetMgr.obj)
            Sound.PlayFX(sound, 2);
    }

    /// <summary>
    /// Both the wait and the ramp belong to one routine, so callers can start several with
    /// different delays from the same moment.
    /// </summary>
    static IEnumerator After(float delay, float seconds, Action<float> apply)
    {
        yield return Wait.RealSeconds(delay);
        yield return Ramp.Over(seconds, apply);
    }

    /// <summary>The banner shoots in from the left, drifts, and shoots out to the right.</summary>
    static float ReadyX(float elapsed) =>
        Maths.Lerp(-SLOW, SLOW, elapsed / READY_DURATION)
        + FAST * (MathV.RATE_DEC(Maths.Clamp01(elapsed / FAST_FADE_IN)) - 1)
        + FAST * MathV.RATE_DEC(Maths.Clamp01((elapsed - FAST_FADE_OUT) / FAST_FADE_IN));

    IEnumerator _Ready(Graphic banner)
    {
        Sound.PlayFX("padoff", 1.6f);
        yield return Wait.RealSeconds(ReadyDelay);
        banner.Alpha = 1;
        banner.SceneObject.SetActive(true);
        StartRoutine(
            Ramp.Over(READY_DURATION, rate => banner.UIRect.AnchoredPosition = new(ReadyX(rate * READY_DURATION), 0))
        );
        // Shorter than the 1.4 s for which the banner moves, so the rings begin 0.3 s before its
        // ramp ends, just ahead of its dash out at 1.15 s.
        yield return Wait.RealSeconds(START_DELAY);
        _Start();
    }

    void _Start()
    {
        // An index outside the array takes the nearest word. The array needs at least one entry,
        // since Math.Clamp throws when its upper bound is below its lower one.
        var rank = ranks[Math.Clamp(idxWord, 0, ranks.Length - 1)];
        DrawRings();
        StartRoutine(_ShowRank(rank));
        StartRoutine(_PushRank(rank));
        if (autoDestroyDelay >= 0 && cg)
            StartRoutine(_AutoDestroy(cg));
    }

    /// <summary>
    /// Fades in from 0.3 s to 0.6 s after _Start, overlapping the push, which starts at 0.425 s:
    /// the word is still growing clearer as it begins to shrink.
    /// </summary>
    static IEnumerator _ShowRank(Graphic rank)
    {
        yield return Wait.RealSeconds(DELAY_TIME_RANK);
        rank.SceneObject.SetActive(true);
        yield return Ramp.Over(SHOW_TIME_RANK, rate => rank.Color = Color.White.WithAlpha(rate));
    }

    /// <summary>
    /// Shrinks the word from three times its size to its own, landing about 0.775 s after _Start.
    /// Sound, impact and quake come after the ramp so that they coincide with the landing.
    /// </summary>
    IEnumerator _PushRank(Graphic rank)
    {
        yield return Wait.RealSeconds(DELAY_TIME_PUSH_RANK);
        Play("dash");
        yield return Ramp.Over(
            SHOW_TIME_PUSH_RANK,
            rate => rank.UIRect.SetFlatScale(Maths.Lerp(PushScale, 1, MathV.RATE_INC(MathV.RATE_INC(rate))))
        );
        if (!doNotPlayCungSound)
            Play("cungbig");
        impact?.SetActive(true);
        // The position is read here, after the creator has placed the stamp, and the quake moves
        // around it.
        yield return Quake(UIRect.AnchoredPosition);
    }

    /// <summary>
    /// The factor on the random offset falls from 0.4 * 40 = 16 to 0 at rate 1, which brings the
    /// stamp back to its origin without a separate reset.
    /// </summary>
    IEnumerator Quake(Vector2 origin) =>
        Ramp.Over(
            DURATION_QUAKE,
            rate => UIRect.AnchoredPosition = origin + Rng.InDisc() * (1 - rate) * DURATION_QUAKE * POWER_QUAKE
        );

    /// <summary>
    /// The hold counts from _Start, not from the landing: a delay of 0 starts the fade after 1 s
    /// and destroys the object after about 1.4 s.
    /// </summary>
    IEnumerator _AutoDestroy(CanvasGroup group)
    {
        yield return After(autoDestroyDelay + LeastHoldTime, FadeOutTime, rate => group.Alpha = 1 - rate);
        Destroy(SceneObject);
    }
}
