/*
 * Builds, resets and removes the banner, and plays its hero form. Restart reuses the banner in
 * single or instantiates one, whose OnCreated sets single, and _Init then puts it in its opening
 * state; only after that may PresentHero or PresentBoss start. Both presentations end in Retreat,
 * which destroys the banner, so a later call builds a new one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.UI;

/// <summary>The banner over a boss room's opening: two slanted curtains that present the boss, then each hero.</summary>
public sealed partial class Attention : Component
{
    const float ROLL_S = 10;
    const float ROLL_E = 20;
    const float CURTAIN_UP = 136;
    const float FADING = 0.3f;
    const float HERO_NAME_FADING = 0.3f;
    const float HERO_NAME_FIRST_DELAY = 0;
    const float HERO_NAME_SECOND_DELAY = 0.15f;
    const float HERO_DURATION = 0.9f;
    const float OFFSET_FAST = 660;
    const float OFFSET_SLOW = 60;
    const float OFFSET_SPD = 60;

    public static Attention? single;

    [Authored]
    UIRect rtTop;

    [Authored]
    UIRect rtBottom;

    [Authored]
    Text labelTop;

    [Authored]
    Text labelBottom;

    /// <summary>
    /// Shared by both name lines: true keeps them in view, false sends them out.
    /// </summary>
    bool maintainHeroName;

    public static void StartHeroAwaken(string labelTop, string labelBottom, float delay)
    {
        if (!Restart(isBoss: false))
            return;
        (single.labelTop.Value, single.labelBottom.Value) = (labelTop, labelBottom);
        single.StartRoutine(single.PresentHero(delay));
    }

    protected override void OnCreated()
    {
        single = this;
        Name = "Attention";
        // Read once, as the banner is made; a later change of the option does not reach it through
        // here.
        asCountUp.Volume = Option.sound ? 1 : 0;
        cautionTop.Texture!.Wrap = TextureWrap.Repeat;
    }

    protected override void OnDestroyed()
    {
        // A newer banner that has taken over single keeps its place.
        if (single == this)
            single = null;
    }

    /// <returns>False, with an error logged, when there is no banner to show.</returns>
    [MemberNotNullWhen(true, nameof(single))]
    static bool Restart(bool isBoss)
    {
        // The old routines must end before the reset, or they would go on moving the curtains and
        // their Retreat would destroy the banner under the new run.
        if (single)
            single.StopAllRoutines();
        else if (AssetMgr.obj && AssetMgr.obj.GetUI("attention") is { } banner && PageBattle.single)
            banner.Instantiate(PageBattle.single.rtLastUI);
        if (!single)
        {
            Log.Error("The banner \"attention\" cannot be shown: its template or the battle page is missing");
            return false;
        }
        single._Init(isBoss);
        return true;
    }

    void _Init(bool isBoss)
    {
        PlaceCurtains(0);
        foreach (var line in (ReadOnlySpan<Text>)[labelTop, labelBottom])
        {
            // _ShowHeroName enables the line again when its turn comes.
            line.Enabled = false;
            line.SceneObject.SetActive(!isBoss);
        }
        ResetBossPart(isBoss);
    }

    /// <param name="rate">0 is open, 1 closed.</param>
    void PlaceCurtains(float rate)
    {
        float closed = MathV.RATE_DEC(rate);
        rtTop.LocalRotation = rtBottom.LocalRotation = Quaternion.Euler(0, 0, float.Lerp(ROLL_S, ROLL_E, closed));
        // With closed at 0.5 the top curtain stands at 68 and the bottom one at -68, both rolled
        // by 15 degrees.
        rtTop.AnchoredPosition = new(0, CURTAIN_UP * (1 - closed));
        rtBottom.AnchoredPosition = -rtTop.AnchoredPosition;
    }

    IEnumerator Retreat()
    {
        // The assignment passes 1 - rate on, so one value both fades the boss group and opens the
        // curtains.
        yield return Ramp.Over(FADING, rate => PlaceCurtains(cgBoss.Alpha = 1 - rate));
        DestroyNow(SceneObject);
    }

    IEnumerator PresentHero(float delay)
    {
        yield return Wait.RealSeconds(delay);
        StartRoutine(Ramp.Over(FADING, PlaceCurtains));
        yield return Wait.RealSeconds(HERO_NAME_FIRST_DELAY);
        // Must be set before a line starts: with this false and its rate at 0, the line's loop
        // would not run at all.
        maintainHeroName = true;
        StartRoutine(_ShowHeroName(labelTop, isTop: true));
        yield return Wait.RealSeconds(HERO_NAME_SECOND_DELAY);
        StartRoutine(_ShowHeroName(labelBottom, isTop: false));
        // Both lines are let go together, 0.9 seconds after the first one came; their 0.3 seconds
        // of leaving run beside Retreat's.
        yield return Wait.RealSeconds(HERO_DURATION - HERO_NAME_SECOND_DELAY);
        maintainHeroName = false;
        yield return Retreat();
    }

    /// <summary>The line rushes in, drifts while it is kept, and rushes out on the other side.</summary>
    IEnumerator _ShowHeroName(Text line, bool isTop)
    {
        line.Enabled = true;
        float y = line.UIRect.AnchoredPosition.Y,
            drift = OFFSET_SLOW,
            rate = 0;
        while (maintainHeroName || rate > 0)
        {
            rate = Maths.MoveTowards(rate, maintainHeroName ? 1 : 0, Clock.UnscaledDelta / HERO_NAME_FADING);
            // Coming in, this shrinks from 660 towards 0; going out, it falls below 0, which
            // carries the line on to the far side.
            float fast = OFFSET_FAST * (maintainHeroName ? 1 - MathV.RATE_DEC(rate) : MathV.RATE_INC(rate) - 1);
            // Starts at 60 and loses 60 a second, so 30 is left after half a second. The bottom
            // line mirrors the sum below.
            drift -= OFFSET_SPD * Clock.UnscaledDelta;
            line.UIRect.AnchoredPosition = new((drift + fast) * (isTop ? 1 : -1), y);
            yield return null;
        }
    }
}
