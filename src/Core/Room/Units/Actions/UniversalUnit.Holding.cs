using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// Actions that last while a button is held: the guard, a loop and a charge.
public sealed partial class UniversalUnit
{
    private const float NotCharged = -1;

    // Times into the DefSuccess animation.
    private const float BlockRecoilTime = 0.25f;
    private const float CounterOpenTime = 0.1f;
    private const float CounterCloseTime = 0.2f;

    /// <summary>The unit is guarding.</summary>
    public bool isDef;

    /// <summary>A perfect guard's counter window has not opened yet.</summary>
    private bool mustPerfectGuardWaitAction;

    /// <summary>The button that holds the loop, or <see cref="NoSlot"/> for a loop that only a play ends.</summary>
    private int idxRepeatPush = NoSlot;
    private float loopStart,
        loopEnd;

    /// <summary>By action slot: the power reached, and whether the charge raises the skill's stage instead of its damage.</summary>
    private readonly float[] powerCharge = [.. Enumerable.Repeat(NotCharged, GuardSlot + 1)];
    private readonly bool[] lvUpCharge = new bool[GuardSlot + 1];
    private int idxCharge;
    private byte uidCharge;
    private float startCharge,
        endCharge;
    private float maxPowerCharge = 1;

    private bool IsGuardWellTimed =>
        (
            releaseTimeActions[DefenceButton] == NoStamp
            || RealTime - releaseTimeActions[DefenceButton] > PERFECT_GUARD_KEY_RELEASE
        )
        && pushTimeActions[DefenceButton] != NoStamp
        && RealTime - pushTimeActions[DefenceButton] <= PERFECT_GUARD_KEY_PUSH;

    /// <summary>Keeps the guard up after a blocked hit.</summary>
    private bool OnDefence()
    {
        if (elapsedAnimation < BlockRecoilTime || (ai ? IsAIMaintainDefence() : IsHeld(DefenceButton)))
            return true;
        ForgetButton(DefenceButton);
        Play(AniCat.Normal);
        ReportEndRepeat(resume: false);
        return true;
    }

    private void PerfectGuard()
    {
        isDef = false;
        timeGod = Now + PERFECT_GUARD_PENALTY;
        actions.Remove(steps.Defence);
        actions.Add(steps.PerfectGuard);
        mustPerfectGuardWaitAction = true;
        AddTimer(PERFECT_GUARD_TIME_SCALE, PERFECT_GUARD_DEF_DURATION);
        ZeroPush();
        Push(PERFECT_GUARD_PUSH, 0);
    }

    private bool OnPerfectGuard()
    {
        if (mustPerfectGuardWaitAction && elapsedAnimation >= CounterOpenTime)
        {
            mustPerfectGuardWaitAction = false;
            actions.Add(steps.WaitAction);
        }
        else if (elapsedAnimation >= CounterCloseTime)
            Play(AniCat.Normal);
        return true;
    }

    /// <summary>Loops a span of the animation, or rests on one pose when the span is empty.</summary>
    private bool OnRepeat()
    {
        byte looped = animationUid;
        bool holding = idxRepeatPush == NoSlot || (ai ? IsAIMaintainDefence() : IsHeld(idxRepeatPush));
        if (animationUid != looped)
            return true; // The AI rolled out of its guard.

        if (!holding)
            EndRepeat();
        else if (loopStart == loopEnd || elapsedAnimation >= loopEnd)
        {
            animationPaused = loopStart == loopEnd;
            elapsedAnimation = loopStart;
        }
        return holding;
    }

    private void EndRepeat()
    {
        ForgetButton(idxRepeatPush);
        bool rested = loopStart == loopEnd;
        if (rested)
        {
            animationPaused = isDef = false;
            elapsedAnimation = loopStart;
        }
        ReportEndRepeat(resume: rested);
        stopRecoverCheck = false;
    }

    private void ReportEndRepeat(bool resume) =>
        Send(Report(HEAD_END_REPEAT, VERSION_END_REPEAT).Put(resume).Put(elapsedAnimation));

    private bool OnCharge()
    {
        float durationCharge = endCharge - startCharge;
        float progress = durationCharge > 0 ? MathX.Clamp01((elapsedAnimation - startCharge) / durationCharge) : 1;
        powerCharge[idxCharge] = MathX.LerpUnclamped(1, maxPowerCharge, progress);

        if (elapsedAnimation <= endCharge)
        {
            if (!IsReleased(ButtonOf(idxCharge)))
                return true;
            Skip(endCharge);
        }
        _ReportCharge();
        return false;
    }

    private void _ReportCharge() =>
        Send(
            Report(HEAD_END_CHARGE, VERSION_END_CHARGE)
                .Put(uidCharge)
                .Put(MathF.Min(endCharge, elapsedAnimation))
                .Put(powerCharge[idxCharge])
                .Put(lvUpCharge[idxCharge])
        );

    /// <summary>The factor that a slot's charge puts on its damage.</summary>
    private float ChargePowerOf(int slot) =>
        slot == NoSlot || powerCharge[slot] == NotCharged || lvUpCharge[slot] ? 1 : powerCharge[slot];
}
