/*
 * Runs the guard from a held button to its end, and both sides of a perfect guard. OnDefence
 * lowers the guard on release. PerfectGuard swaps the Defence step for the PerfectGuard step,
 * whose OnPerfectGuard first opens the counter and then returns to the normal clip.
 * SufferPerfectGuard slows the attacker.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Keeping the guard up, and the perfect guard that opens the attacker to a counter.
public sealed partial class UnitAction
{
    /// <summary>
    /// RollDamage also lowers it when the unit cannot afford the cost of a guarded hit.
    /// </summary>
    public bool isDef;

    /// <summary>Every guard of this unit counts as perfect.</summary>
    public bool tutorialPerfectGuard;
    /// <summary>
    /// Set until OnPerfectGuard has opened the action window once.
    /// </summary>
    bool mustPerfectGuardWaitAction;

    /// <summary>The guard button was pushed just now, and not by tapping away at it.</summary>
    bool GuardsPerfectly =>
        tutorialPerfectGuard
        || (
            Clock.PreciseRealTime - releaseTimeActions[(int)ActionButtonType.Defence] > PERFECT_GUARD_KEY_RELEASE
            && Clock.PreciseRealTime - pushTimeActions[(int)ActionButtonType.Defence] < PERFECT_GUARD_KEY_PUSH
        );

    /// <summary>
    /// Takes the opponent's position, from which the camera's direction is worked out.
    /// </summary>
    public void PerfectGuard(Vector2 opp)
    {
        isDef = false;
        timeGod = Now + PERFECT_GUARD_PENALTY;
        actions.Remove(steps.Defence);
        Ensure(steps.PerfectGuard);
        renderer.FireBright(WorldRes.Preset.Blue, 2, 0.5f);
        mustPerfectGuardWaitAction = true;
        PerfectGuardViewTarget((opp - GetPos).Normalized);
        AddTimer(PERFECT_GUARD_TIME_SCALE, PERFECT_GUARD_DEF_DURATION);
        ZeroPush();
        Push(PERFECT_GUARD_PUSH, 0);
        CreateEffect(WorldRes.single.effPerfectGuard);
    }

    void SufferPerfectGuard(Vector2 guardian)
    {
        AddTimer(PERFECT_GUARD_TIME_SCALE, PERFECT_GUARD_ATK_DURATION);
        timePerfectGuardPenalty = Now + PERFECT_GUARD_PENALTY;
        PerfectGuardViewTarget((guardian - GetPos).Normalized);
    }

    void PerfectGuardViewTarget(Vector2 dir)
    {
        if (!IsViewTarget)
            return;
        Music.Mute(PERFECT_GUARD_ATK_DURATION);
        Sound.PlayFX("hitfinal", 2);
        var shot = viewer.AddAnimator(WorldRes.single.camPerfectGuard, animator);
        shot?.OneTimeReadTargetRot(Quaternion.Euler(0, HeadingOf(dir), 0));
        viewer.StartSolidEnv(PERFECT_GUARD_ATK_DURATION, Color.Black, false, false);
    }

    bool OnPerfectGuard()
    {
        // The window opens from 0.1 and the clip ends from 0.2, in separate calls: if the first
        // call comes at 0.25, it just opens the window and the next one plays Normal.
        if (mustPerfectGuardWaitAction && ClipTime >= 0.1f)
        {
            mustPerfectGuardWaitAction = false;
            Ensure(steps.WaitAction);
        }
        else if (!mustPerfectGuardWaitAction && ClipTime >= 0.2f)
            animator.Play(AniCat.Normal, 0.2f);
        return true;
    }

    bool OnDefence()
    {
        // A tap still guards for the first 0.25 seconds of the clip.
        if (HasRoom || (IsClipPlaying && ClipTime < 0.25f))
            return true;
        if (ai ? IsAIMaintainDefence() : IsHeld(ActionButtonType.Defence))
            return true;
        Forget(ActionButtonType.Defence);
        isDef = false;
        // A unit that has already moved on to another clip is not pulled back to Normal.
        if (animator.cat is AniCat.Def or AniCat.DefSuccess)
            animator.Play(AniCat.Normal, 0.2f);
        return true;
    }
}
