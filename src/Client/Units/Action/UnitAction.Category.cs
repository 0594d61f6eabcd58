/*
 * Resets and starts a unit's fight state when its animation category changes. OnChangeAnimation is
 * the entry: it signals the chain walk to stop, installs the new chain, clears what belonged to
 * the old clip, and then applies what leaving the previous category and entering the new one call
 * for. The times and sections set on the way feed isGod and isTuff, which compare them with the
 * current fight time.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// What a change of animation category resets and starts.
public sealed partial class UnitAction
{
    public delegate void OnFreshRun();

    const int NoAttack = -1;
    const int GuardState = 7;

    /// <summary>Runs once, when the unit next starts to run.</summary>
    public OnFreshRun? onFreshRun;

    /// <summary>0 in a normal attack, 1 to 6 in the skill of slot 0 to 5, else -1.</summary>
    public int atkState = NoAttack;

    /// <summary>The fight times (<see cref="World.FightTime"/>) up to which the unit is invulnerable, and does not flinch.</summary>
    public double timeGod,
        timeTuff;

    /// <summary>Invulnerable, and unflinching, for the rest of the clip.</summary>
    public bool godSection,
        tuffSection;

    /// <summary>The fight time up to which the unit reels from an opponent's perfect guard.</summary>
    public double timePerfectGuardPenalty;
    /// <summary>
    /// Set when a reported hit lands and kept through the reaction, until the unit is back in
    /// Normal or Run.
    /// </summary>
    public UnitAction? unitToHitMe;
    bool fromPerfectGuard;
    bool lastAnimationAir;

    /// <summary>The button that shows the icon of the current skill's follow-up.</summary>
    ActionButton? secSkillActivated;

    public bool isPerfectGuardPenalty => Now < timePerfectGuardPenalty;
    public bool isTuff => !isPerfectGuardPenalty && !isDef && (Now < timeTuff || tuffSection);
    /// <summary>
    /// The penalty suspends timed and clip-long invulnerability, but not that of a dead unit or of
    /// a GodMode effect.
    /// </summary>
    public bool isGod =>
        die
        || Sheet.GetValue(MagicEffect.Type.GodMode) > 0
        || (!isPerfectGuardPenalty && (Now < timeGod || godSection));

    /// <summary>Called by the animator once the new clip plays, while it still reports the previous category.</summary>
    public void OnChangeAnimation(AniCat prev, AniCat now)
    {
        stopActionLoop = true;
        // Read before the next line clears the three flags, as this is the last moment that tells
        // whether the old clip was in the air.
        lastAnimationAir = isJump || isDrop || isMaintainAir;
        isJump = isDrop = isMaintainAir = false;
        ReplaceChain(now);
        // Must come before Enter, which sets godSection and tuffSection for the new clip; in the
        // reverse order they would be wiped at once.
        ResetClipState();
        if (IsAttack(prev))
            LeaveAttack(now);
        if (now is AniCat.Normal or AniCat.Run)
            RegainFooting(prev, now);
        if (now is AniCat.Normal or AniCat.Run || IsMovingAtk(now))
            OnEnableAngleChange();
        else
            OnDisableAngleChange();
        Enter(prev, now);
        // Comes last, so that the AI sees the new chain, atkState and sections. In a room this
        // local reaction is skipped.
        if (ai && !HasRoom)
            OnAIChangeAnimation();
    }

    public void OnEmotionStarted()
    {
        if (animator.costumeEmotion is not { } emotion)
            return;
        // A looping emotion trades the recovering step for the Dance step. Ensure then adds the
        // two input steps only where the chain lacks them, so none runs twice per pass.
        if (emotion.isLoop)
        {
            actions.Remove(steps.Recover);
            actions.Add(steps.Dance);
        }
        Ensure(steps.WaitAction);
        Ensure(steps.WaitRun);
    }

    void ReplaceChain(AniCat now)
    {
        // StartChainOf empties the list, so it must precede the insertions. Each insertion goes to
        // the front: a falling unit without its weapon that enters Action0 gets RecoverWeapon,
        // then Falling, then the defaults.
        StartChainOf(now);
        if (isFalling)
            actions.Insert(0, steps.Falling);
        if (IsMovingAtk(now))
            _StartMovingAtk();
        if (now == AniCat.Action0 && lostWeapon)
            actions.Insert(0, steps.RecoverWeapon);
    }

    void ResetClipState()
    {
        hitWall = null;
        godSection = tuffSection = onlyAirCombo = onlySkillCombo = stopRecoverCheck = clipHeld = false;
        enableRollCombo = true;
        waitHitEvt.Clear();
        EndEmotionEffect();
        HideFollowUpIcon();
        if (pushMaxSpd > 0)
            ZeroPush();
    }

    void EndEmotionEffect()
    {
        // An id of -1 means that no emotion effect is running.
        if (animator.emotionEffectId == -1)
            return;
        Destroy(Effect.Get(animator.emotionEffectId)?.SceneObject);
        animator.emotionEffectId = -1;
    }

    void LeaveAttack(AniCat now)
    {
        if (hasGroundHp)
        {
            ShowGroundRing(true);
            RefreshSimpleShadow();
        }
        if (animator.solidBound)
            solidBounValide = true;
        lastAiAtk = Now;
        Effect.OnAnimationChanged(animator, now);
    }

    void RegainFooting(AniCat prev, AniCat now)
    {
        unitToHitMe = null;
        if (now == AniCat.Run)
        {
            // Cleared before it is invoked, so the callback may register a successor, and a run
            // started from inside it cannot call it again.
            var callback = onFreshRun;
            onFreshRun = null;
            callback?.Invoke();
            return;
        }
        // The chain already holds the new category's steps here, so this asks whether the new pose
        // can go idle, not the old one.
        if (Has(steps.WaitIdle))
            timeToIdle = Now + FightRolls.Source.Range(IDLE_MIN_TIME, IDLE_MAX_TIME);
        // The maximum keeps a longer protection already granted: with timeGod at 12 and a new
        // limit of 10, 12 stays.
        if (prev == AniCat.Stand && isHero)
            timeGod = Math.Max(timeGod, Now + GOD_SEC_AFTER_STAND);
        if (puppet)
            timeToBase = Now + MOVE_TO_BASE_TIME;
    }

    void Enter(AniCat prev, AniCat now)
    {
        atkState = NoAttack;
        // DefSuccess prolongs a guard but cannot begin one: from Def it keeps isDef true, from any
        // pose without a guard it stays false.
        isDef = now == AniCat.Def || (isDef && now == AniCat.DefSuccess);
        switch (now)
        {
            case AniCat.Roll:
                coolStarted[RollCooldown] = Now;
                break;
            case AniCat.Down:
                (waitDownEvent, waitDownQuake) = (true, false);
                break;
            case >= AniCat.Action0 and <= AniCat.Action15:
                EnterAttack(prev, now);
                break;
            // The hero condition covers both Stand and Revive, while DireSurge protects any unit.
            case AniCat.Stand or AniCat.Revive when isHero:
            case AniCat.DireSurge:
                godSection = true;
                break;
            case AniCat.UrgencyRoll:
                ClearTimer();
                break;
        }
    }

    void EnterAttack(AniCat prev, AniCat now)
    {
        fromPerfectGuard = prev == AniCat.DefSuccess;
        // A category without a button yields 0 and so counts as a normal attack, which keeps
        // atkState valid as an index below.
        atkState = cat2Btn.GetValueOrDefault(now);
        powerCharge[atkState] = Uncharged;
        lvUpCharge[atkState] = false;
        actionPadState = 0;
        if (atkState > 0)
            EnterSkill();
        if (isYuvoProcessing)
            isYuvoSuccessGoldHunting = false;
    }

    void EnterSkill()
    {
        coolStarted[atkState] = Now;
        // For a hero the skill decides: states 2 and 5 do not flinch, 3 and 6 are invulnerable.
        // For others, structMove alone decides about flinching, and no skill gives invulnerability
        // here.
        tuffSection = isHero ? atkState is 2 or 5 : animator.structMove;
        godSection = isHero && atkState is 3 or 6;
        if (isMyUnit && FollowUpSkill is { onlyCombo: true } next && Gauge > next.requiredSg && HasLearnt(next))
        {
            // The button is remembered because atkState will have changed by the time
            // HideFollowUpIcon switches it back.
            secSkillActivated = HudButton(atkState);
            secSkillActivated?.ToggleSec(true);
        }
    }

    void HideFollowUpIcon()
    {
        if (secSkillActivated)
            secSkillActivated.ToggleSec(false);
        secSkillActivated = null;
    }
}
