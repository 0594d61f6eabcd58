using Tarnvale.Core.Room;

namespace Universal;

// The player's joystick and buttons, and the steps that wait for them.
public sealed partial class UniversalUnit
{
    private const int AttackButton = (int)ActionButtonType.Attack;
    private const int SkillDEButton = (int)ActionButtonType.SkillDE;
    private const int SkillFButton = (int)ActionButtonType.SkillF;
    private const int RollButton = (int)ActionButtonType.Roll;
    private const int DefenceButton = (int)ActionButtonType.Defence;
    private const int HeldButtonCount = DefenceButton + 1;
    private const double NoStamp = -1;
    private const float UrgencyRollGodTime = 1;

    /// <summary>The animation that each gesture button plays.</summary>
    public static readonly IReadOnlyDictionary<ActionButtonType, AniCat> extraAction2Ani = new Dictionary<
        ActionButtonType,
        AniCat
    >
    {
        [ActionButtonType.ShowWeapon] = AniCat.ShowWeapon,
        [ActionButtonType.HideWeapon] = AniCat.HideWeapon,
        [ActionButtonType.Hello] = AniCat.Hello,
        [ActionButtonType.Laugh] = AniCat.Laugh,
        [ActionButtonType.Cheer] = AniCat.Cheer,
        [ActionButtonType.Sad] = AniCat.Sad,
        [ActionButtonType.Sit] = AniCat.Sit,
        [ActionButtonType.Dance] = AniCat.Dance,
    };

    /// <summary>The joystick: 0 when released, else a direction.</summary>
    public byte padState;

    /// <summary>The real time of each button's last push and release.</summary>
    private readonly double[] pushTimeActions = [.. Enumerable.Repeat(NoStamp, HeldButtonCount)];
    private readonly double[] releaseTimeActions = [.. Enumerable.Repeat(NoStamp, HeldButtonCount)];

    // What the open combo window allows.
    private bool onlyAirCombo,
        onlySkillCombo;
    private bool enableRollCombo = true;

    /// <summary>The real time before which no new normal attack starts, so that a victim cannot be locked for good.</summary>
    private double norAtkPenaltyTime = -1;

    /// <summary>The unit cancelled a penalised attack with a guard or a roll, and the penalty still applies.</summary>
    private bool forceNorAtkPenalty;

    /// <summary>The running animation is steered by the joystick.</summary>
    public bool hasPadActions => actions.Contains(steps.Move) || actions.Contains(steps.Rotate);

    public void ChangePad(byte pad)
    {
        if (pad == padState)
            return;
        padState = pad;

        if (Ani.clipUsage == ClipUsage.MovingAtk)
            WatchWalkInAttack();
        else if (cat == AniCat.Run)
            watchChunk |= CHUNK_ANGLE_CHANGED;
        else if (hasPadActions)
            watchChunk |= CHUNK_ANGLE_CHANGED | CHUNK_POS_CHANGED;
    }

    /// <summary>Takes one button input. An index that means nothing is ignored.</summary>
    public void ChangeButton(ushort idxBtn, bool pushed)
    {
        if (idxBtn >= CUSTOM_BTN_EMOTION)
            PlayEmotion(idxBtn - CUSTOM_BTN_EMOTION);
        else if (idxBtn >= CUSTOM_BTN)
            PushCustomButton(idxBtn);
        else if (idxBtn < HeldButtonCount)
            Stamp(idxBtn, pushed);
        else if (
            pushed
            && actions.Contains(steps.WaitAction)
            && extraAction2Ani.TryGetValue((ActionButtonType)idxBtn, out var gesture)
        )
            Play(gesture);
    }

    /// <summary>Forgets every push and release.</summary>
    public void ReleaseAction()
    {
        Array.Fill(pushTimeActions, NoStamp);
        Array.Fill(releaseTimeActions, NoStamp);
    }

    /// <summary>Lets go of the joystick and of every held button, as a player who takes its hands away.</summary>
    public void LetGo()
    {
        ChangePad(0);
        for (int button = 0; button < HeldButtonCount; button++)
            if (IsHeld(button))
                Stamp(button, pushed: false);
    }

    private void Stamp(int button, bool pushed)
    {
        (pushed ? pushTimeActions : releaseTimeActions)[button] = RealTime;
        // The clock counts milliseconds, so a push may share its stamp with the release before it.
        if (pushed && !IsHeld(button))
            releaseTimeActions[button] = Math.BitDecrement(pushTimeActions[button]);
    }

    private void ForgetButton(int button) => pushTimeActions[button] = releaseTimeActions[button] = NoStamp;

    private bool IsHeld(int button) => releaseTimeActions[button] < pushTimeActions[button];

    /// <summary>A button that was never touched is neither held nor released.</summary>
    private bool IsReleased(int button) => releaseTimeActions[button] != NoStamp && !IsHeld(button);

    /// <summary>Held, or tapped a moment ago.</summary>
    private bool IsPressed(int button) =>
        IsHeld(button) || (pushTimeActions[button] >= 0 && RealTime - releaseTimeActions[button] < REMEMBER_KEY);

    private void PlayEmotion(int id)
    {
        if (showWeapon || id > short.MaxValue || data.emotionCat == AniCat.None || !actions.Contains(steps.WaitAction))
            return;
        dictEmotion = DictCostumeEmotion.Get((short)id);
        if (dictEmotion is not null)
            Play(data.emotionCat);
    }

    private bool OnWaitRun()
    {
        if (!data.hasRun)
            return false;
        if (padState != 0 && !isPerfectGuardPenalty)
            Play(AniCat.Run);
        return true;
    }

    /// <summary>
    /// Starts the action of the highest pressed button that may start now. A button is paid for before it is known to
    /// start something new: one whose action is already playing costs its SG and lets the next button try.
    /// </summary>
    private bool OnWaitAction()
    {
        if (isPerfectGuardPenalty || TryDireSurge())
            return true;

        for (int button = DefenceButton; button >= AttackButton; button--)
        {
            if (!IsPressed(button) || !IsAllowed(button) || !TryPaySg(CostOfButton(button)))
                continue;
            var catTo = NextCategoryOf(button);
            if (catTo != cat)
            {
                StartAction(button, catTo);
                break;
            }
        }
        return true;
    }

    private bool TryDireSurge()
    {
        if (!enableDireSurge || hp >= buffStat.finalMaxHP * DIRE_SURGE_HP_RATE)
            return false;
        enableDireSurge = false;
        Play(AniCat.DireSurge);
        return true;
    }

    private bool IsAllowed(int button)
    {
        var catTo = btn2AniCat[button];
        if (catTo == AniCat.None || (onlyAirCombo && AniOf(catTo).clipUsage != ClipUsage.InAir))
            return false;
        return button switch
        {
            DefenceButton => showWeapon && !actions.Contains(steps.PerfectGuard),
            RollButton => enableRollCombo && IsRollReady,
            AttackButton => !onlySkillCombo
                && lostWeapon is null or { canRecover: true }
                && (IsInNormalAttack || RealTime >= norAtkPenaltyTime),
            _ => OverdueTimeOf(SkillIndexOf(button)) >= 0,
        };
    }

    /// <summary>The attack button leads from one normal attack to the next, and from the last to nothing new.</summary>
    private AniCat NextCategoryOf(int button)
    {
        if (button != AttackButton || !IsInNormalAttack)
            return btn2AniCat[button];
        return cat == LastNormalAttack ? cat : cat + 1;
    }

    private float CostOfButton(int button) =>
        button switch
        {
            DefenceButton => DictStatic.GuardStartSG,
            RollButton => DictStatic.AvoidSG,
            AttackButton => 0,
            _ => CostOf(GetSkill(SkillIndexOf(button))!),
        };

    private void StartAction(int button, AniCat catTo)
    {
        if (button == AttackButton && IsInNormalAttack)
            FaceTarget();
        Play(catTo);

        if (button == AttackButton && lostWeapon is not null)
            rotationAngle = _CalcTargetAngle(lostWeapon.pos);
        else if (button == RollButton)
            FacePad();
        else
            AimNewAction();
    }

    private void AimNewAction()
    {
        if (Ani.requiredTargets < 1)
        {
            ClearTarget();
            return;
        }
        FacePad();
        SearchTarget(Ani);
        FaceTarget();
    }

    /// <summary>The roll that cancels a normal attack before its combo window opens.</summary>
    private bool OnWaitImmediateRoll()
    {
        bool mayRoll =
            !isPerfectGuardPenalty
            && enableRollCombo
            && IsRollReady
            && IsPressed(RollButton)
            && !actions.Contains(steps.WaitAction);
        if (mayRoll && TryPaySg(DictStatic.AvoidSG))
        {
            FacePad();
            effMgr.OnAnimationPain(this);
            Play(AniCat.Roll);
        }
        return true;
    }

    /// <summary>The roll out of a knock-down, possible until the unit hits the ground.</summary>
    private bool OnWaitUrgencyRoll()
    {
        if (
            die
            || isFalling
            || elapsedAnimation > DownFlightTime
            || (!room.IsPeaceful && mp < DictStatic.UrgencyRollSGReqired)
        )
            return false;
        if (!IsPressed(RollButton))
            return true;

        mp = DictStatic.UrgencyRollLastSG;
        if (field is UniversalFieldCube arena && arena.IncludedCube(Position) is null or { falling: true })
            return false;
        Play(AniCat.UrgencyRoll);
        timeGod = Math.Max(timeGod, Now + UrgencyRollGodTime);
        return true;
    }
}
