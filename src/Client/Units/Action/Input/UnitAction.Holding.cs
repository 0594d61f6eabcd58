/*
 * Keeps a clip going while its button is held. EventCharge and EventRepeat take their settings
 * from a clip event and add a step; OnCharge then raises powerCharge until release or endCharge,
 * and OnRepeat keeps the loop or pose until the button is let go. Attack states index the charge
 * arrays, and ButtonOf turns a state into the button to watch. With a room, neither step ends on a
 * release read here.
 */
namespace Tarnvale.Client.Units;

// Clips that last while a button is held: charges, loops and held poses.
public sealed partial class UnitAction
{
    const float Uncharged = -1;
    const float Silent = -1;

    /// <summary>By attack state: the power of the charge, -1 before it begins.</summary>
    public readonly float[] powerCharge = new float[GuardState];

    /// <summary>By attack state: the charge picks a stronger effect instead of multiplying the damage.</summary>
    public readonly bool[] lvUpCharge = new bool[GuardState];
    public float maxPowerCharge = 1;
    public Charge? charge;
    int idxCharge;
    /// <summary>
    /// The first two are the clip times between which the power grows. soundCharge is both timer
    /// and switch: 0 plays the sound on the next step, Silent turns it off.
    /// </summary>
    float startCharge,
        endCharge,
        soundCharge;

    bool useLoopClip,
        rewindEvent;

    /// <summary>The attack state whose button keeps the loop going, or -1.</summary>
    int idxRepeatPush = -1;
    float loopStart,
        loopEnd;

    int CurrentButton => cat2Btn.GetValueOrDefault(animator.cat, -1);

    void EventCharge(OneEvent evt)
    {
        (startCharge, endCharge, maxPowerCharge) = (evt.time, evt.Float(0), evt.Float(1));
        if (evt.bools?.Length > 1)
            soundCharge = evt.Bool(1) ? 0 : Silent;
        // The charge arrays have GuardState elements, so neither -1 nor GuardState itself is a
        // valid index.
        if (CurrentButton is < 0 or GuardState)
            return;
        idxCharge = CurrentButton;
        lvUpCharge[idxCharge] = evt.Int(0) > 0;
        // A repeated event during one charge renews the settings, but neither resets the power nor
        // adds a second step.
        if (powerCharge[idxCharge] >= 0)
            return;
        powerCharge[idxCharge] = 0;
        actions.Add(steps.Charge);
        if (isMyUnit && evt.Bool(0) && charge)
            charge.Show((Charge.CountType)evt.Int(0), startCharge, endCharge, maxPowerCharge);
    }

    bool OnCharge()
    {
        HumWhileCharging();
        if (HasRoom)
        {
            // Holds the clip just short of endCharge, since the room decides when the charge is
            // over.
            ClipTime = MathF.Min(ClipTime, endCharge - 0.002f);
            return true;
        }

        // From 1 to 3 with a maximum of 2, a ClipTime of 2 gives a rate of 0.5 and a power of 1.5.
        float rate = Maths.InverseLerp(startCharge, endCharge, ClipTime);
        powerCharge[idxCharge] = Maths.Lerp(1, maxPowerCharge, rate);
        isYuvoSuccessGoldHunting |= isYuvoProcessing && rate > 0.99f && idxCharge == 2;
        if (ClipTime > endCharge)
        {
            InterruptEffects();
            return false;
        }
        if (!isMyUnit || !WasReleased(ButtonOf(idxCharge)))
            return true;
        // An early release jumps to endCharge but keeps the power reached so far.
        animator.Skip(endCharge, -1);
        HideChargeGauge();
        return false;
    }

    void HumWhileCharging()
    {
        if (soundCharge == Silent)
            return;
        if (soundCharge == 0)
            PlayNearby("accpower");
        soundCharge += Clock.UnscaledDelta;
        if (soundCharge > 0.2f)
            soundCharge = 0;
    }

    void HideChargeGauge()
    {
        if (charge)
            charge.Hide();
    }

    /// <summary>What a charge multiplies the damage of an attack state by.</summary>
    float ChargePowerOf(int attackState) =>
        attackState < powerCharge.Length && powerCharge[attackState] > 0 && !lvUpCharge[attackState]
            ? powerCharge[attackState]
            : 1;

    void EventRepeat(OneEvent evt)
    {
        if (Has(steps.Repeat))
            return;
        (useLoopClip, rewindEvent, loopStart, loopEnd) = (evt.Bool(0), evt.Bool(1), evt.Float(0), evt.time);
        idxRepeatPush = evt.Bool(2) ? CurrentButton : -1;
        if (useLoopClip)
            actions.Remove(steps.Recover);
        // Has to be set before OnRepeat is called below, because LetGoOfLoop clears it if the
        // button is already up.
        stopRecoverCheck = true;
        actions.Add(steps.Repeat);
        if (evt.Bool(3))
        {
            Ensure(steps.WaitRun);
            Ensure(steps.WaitAction);
        }
        if (!OnRepeat())
            actions.Remove(steps.Repeat);
    }

    bool OnRepeat()
    {
        if (!HasRoom && idxRepeatPush >= 0 && !(ai ? IsAIMaintainDefence() : IsHeld(ButtonOf(idxRepeatPush))))
        {
            LetGoOfLoop();
            return false;
        }
        // Waits for the current clip to end, then starts the extra one. A successful Play returns
        // false, which ends the step; a failed one is tried again.
        if (useLoopClip)
            return IsClipPlaying || !animator.animation.Play(animator.GetExtraClipName(0) ?? "");
        if (loopStart != loopEnd)
            WrapLoop();
        else if (IsClipPlaying)
            FreezePose();
        return true;
    }

    void LetGoOfLoop()
    {
        // Otherwise IsTaken would still count the release as a recent tap and could start the
        // action again.
        Forget(ButtonOf(idxRepeatPush));
        if (loopStart == loopEnd)
        {
            ResumeClip(loopStart);
            isDef = false;
        }
        stopRecoverCheck = false;
    }

    void WrapLoop()
    {
        if (ClipTime < loopEnd)
            return;
        ResumeClip(loopStart);
        // Without rewindEvent, the events between loopStart and loopEnd are not set back for the
        // next lap.
        if (rewindEvent)
            animator.eventRunner?.Rewind(ref animator.eventIndexer, loopStart);
    }

    void FreezePose()
    {
        ResumeClip(loopStart);
        // Sample puts the pose on the body while the clip is still active, so it must precede
        // Stop. ClipTime is then written again to read loopStart whatever Stop leaves.
        animator.animation.Sample();
        animator.animation.Stop();
        ClipTime = loopStart;
    }
}
