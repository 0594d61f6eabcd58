using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

// Changing the animation, and what follows when it ends.
public sealed partial class UniversalUnit
{
    public AniCat cat = AniCat.None;

    /// <summary>Counts the plays, so that a client can tell a restart from a repeated report.</summary>
    public byte animationUid;
    public float elapsedAnimation;
    public bool showWeapon;

    /// <summary>The context of the unit's own events and of its effects' events.</summary>
    public readonly EventData eventData;

    private float animationLength;
    private bool animationPaused;
    private EventRunner? eventRunner;

    /// <summary>The index of the last fired event, -1 before the first.</summary>
    private int eventIndexer = -1;

    /// <summary>The uid of the event at which the previous animation stopped, or -1.</summary>
    private int lastEvt = -1;

    /// <summary>The unit was in the air when this animation started.</summary>
    private bool lastAnimationAir;

    /// <summary>A held loop keeps the animation from ending.</summary>
    private bool stopRecoverCheck;
    private DictCostumeEmotion? dictEmotion;
    private double timeToIdle;

    public int intCat => (int)cat;

    private AniInfo Ani => AniOf(cat);

    private bool IsInAction => IsAction(cat);

    private bool IsInNormalAttack => cat >= AniCat.Action0 && cat <= LastNormalAttack;

    private AniCat LastNormalAttack => AniCat.Action0 + data.numOfNorAtk - 1;

    private DictCostumeEmotion? ShownEmotion => cat > AniCat.Normal && cat == data.emotionCat ? dictEmotion : null;

    /// <summary>Starts an animation, which replaces the chain. Playing the running category restarts it.</summary>
    public void Play(AniCat catTo)
    {
        var catFrom = cat;
        if (catTo != catFrom)
        {
            LeaveCategory(catTo);
            EnterCategory(catTo);
        }
        if (data.solidBound && IsInAction)
            solidBounValide = true;

        StartClip(catTo);
        StartChain();
        if (pushMaxSpd > 0)
            ZeroPush();
        if (cat == AniCat.Run)
            _PadStateToAngle();
        WatchPlay(catFrom);
        if (cat == AniCat.Normal && actions.Contains(steps.WaitIdle))
            timeToIdle = Now + room.GetRandomRange(IDLE_MIN_TIME, IDLE_MAX_TIME);
        if (ai)
            aiExistHit = false;
    }

    /// <summary>Moves the animation on to that time without firing the events on the way.</summary>
    public void Skip(float skipTime)
    {
        elapsedAnimation = eventData.elapsed = skipTime;
        effMgr.OnAnimationPain(this);
        eventRunner?.Skip(ref eventIndexer, eventData);
    }

    private static bool IsAction(AniCat category) => category is >= AniCat.Action0 and <= AniCat.Action15;

    private AniInfo AniOf(AniCat category) => data.anis[(int)category];

    private void LeaveCategory(AniCat catTo)
    {
        hitWall = null;
        godSection = tuffSection = onlyAirCombo = onlySkillCombo = stopRecoverCheck = false;
        forceNorAtkPenalty = cat != AniCat.None && Ani.norAtkPenalty && catTo is AniCat.Def or AniCat.Roll;
        atkState = NoSlot;
        // Whatever ends the guard's pose (a roll, a death, a walk) ends the guard.
        if (catTo != AniCat.DefSuccess)
            isDef = false;
        if (IsInAction)
            lastAiAtk = Now;
        if (cat == AniCat.Stand && isHero)
            timeGod = Math.Max(timeGod, Now + GOD_SEC_AFTER_STAND);
    }

    private void EnterCategory(AniCat catTo)
    {
        switch (catTo)
        {
            case AniCat.Normal or AniCat.Run:
                unitToHitMe = -1;
                break;
            case AniCat.Roll:
                coolStarted[RollSlot] = Now;
                break;
            case AniCat.Def:
                isDef = true;
                break;
            case >= AniCat.Action0 and <= AniCat.Action15:
                EnterAction(catTo);
                break;
            case AniCat.DireSurge:
                godSection = true;
                break;
            case AniCat.UrgencyRoll:
                ClearTimer();
                break;
        }
    }

    private void EnterAction(AniCat action)
    {
        fromPerfectGuard = cat == AniCat.DefSuccess;
        atkState = cat2Btn.GetValueOrDefault(action, NormalAttackSlot);
        powerCharge[atkState] = NotCharged;
        lvUpCharge[atkState] = false;
        if (atkState == NormalAttackSlot)
            return;

        coolStarted[atkState] = Now;
        // A hero's second skill and its follow-up are tough; the third and its follow-up are invincible.
        tuffSection = isHero ? atkState is 2 or 5 : data.structMove;
        godSection = isHero && atkState is 3 or 6;
    }

    private void StartClip(AniCat catTo)
    {
        cat = catTo;
        animationUid++;
        animationPaused = false;
        elapsedAnimation = 0;
        lastEvt = eventRunner?.events.ElementAtOrDefault(eventIndexer)?.eventUid ?? -1;
        eventIndexer = -1;
        posAniChanged = GetPos();

        lastAnimationAir = isJump || isDrop || isMaintainAir;
        isJump = isDrop = isMaintainAir = false;
        ChooseClipVariant();

        waitDownEvent |= cat == AniCat.Down;
        godSection |= cat is AniCat.Stand or AniCat.Revive;
    }

    /// <summary>An animation may have a second length and event list, for the air or for town.</summary>
    private void ChooseClipVariant()
    {
        var ani = Ani;
        bool extraLength = ani.clipUsage switch
        {
            ClipUsage.InAir => lastAnimationAir,
            ClipUsage.InTown => !showWeapon,
            _ => false,
        };
        bool extraEvents = ani.evtExUsage switch
        {
            EvtExUsage.InAir => lastAnimationAir,
            EvtExUsage.InTown => !showWeapon,
            _ => false,
        };
        animationLength = extraLength ? ani.extraAnimationLength : ani.animationLength;
        eventRunner = (extraEvents ? ani.eventRunnerEx : null) ?? ani.eventRunner;
    }

    /// <summary>Turns the running animation into its second variant, whose events start from the top.</summary>
    private void SwitchToExtraClip()
    {
        animationLength = Ani.extraAnimationLength;
        eventRunner = Ani.eventRunnerEx;
        eventIndexer = -1;
    }

    private void StartChain()
    {
        stopActionLoop = true;
        LoadDefaultChain();
        if (isFalling)
            actions.Insert(0, steps.Falling);
        if (Ani.clipUsage == ClipUsage.MovingAtk)
            _StartMovingAtk();
        if (cat == AniCat.Action0 && lostWeapon is not null)
            actions.Insert(0, steps.RecoverWeapon);
        if (Ani.clipUsage == ClipUsage.Emotion && ShownEmotion is { } emotion)
            StartEmotion(emotion);
    }

    private void StartEmotion(DictCostumeEmotion emotion)
    {
        AddIfMissing(steps.WaitAction);
        AddIfMissing(steps.WaitRun);
        if (emotion.isLoop)
            actions.Remove(steps.RecoverFromAnimOver);
        else
            AddIfMissing(steps.RecoverFromAnimOver);
    }

    private bool OnRecoverFromAnimOver()
    {
        if (stopRecoverCheck || elapsedAnimation < animationLength)
            return true;
        if (die)
        {
            // A unit with neither a Die nor a Down animation ends its life here.
            units.OnDied(this);
            return true;
        }
        if (ai && (IsInAction || cat == AniCat.Run))
            _WaitIdle();
        Play(AniCat.Normal);
        return true;
    }

    private bool OnWaitIdle()
    {
        if (Now >= timeToIdle)
            Play(IdleCategories[room.ran.Next(0, 2)]);
        return true;
    }
}
