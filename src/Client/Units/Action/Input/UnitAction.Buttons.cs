/*
 * Starts clips from pushed buttons, or from the AI's follow-ups, and leaves the start to the room
 * when there is one. OnWaitAction is the main route: it offers each button to TryStart, which
 * checks the clip, the cooldown and the gauge before it pays, plays and aims. FireSecAction starts
 * the follow-up of a running skill, and two further steps let a roll cancel an attack or break a
 * knock-down. The player's pushes are read through IsTaken, so a recent tap counts like a held
 * button.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The steps that turn pushed buttons into clips when no room decides.
public sealed partial class UnitAction
{
    /// <summary>What the open combo window of the current clip accepts.</summary>
    bool onlyAirCombo,
        onlySkillCombo,
        enableRollCombo = true;

    /// <summary>Starts the follow-up of the current skill. True also means that nothing else may start.</summary>
    public bool FireSecAction(bool forceValideInput)
    {
        if (isPerfectGuardPenalty)
            return true;
        // Only attack states 1 to 3 have a follow-up: state 2 looks in slot 2 - 1 + 3 = 4. The
        // player asks for it with the button of the running skill, while forceValideInput lets the
        // AI do without one.
        if (FollowUpSkill is not { } skill || !(forceValideInput || IsTaken((ActionButtonType)atkState)))
            return false;
        animator.Play(CatOf(skill), 0);
        // A missing info takes this branch too, so the target is dropped rather than kept from the
        // previous skill.
        if (InfoOf(CatOf(skill)) is not { requiredTargets: > 0 } info)
        {
            ClearTarget();
            return true;
        }
        SearchTarget(info);
        if (!FaceTarget())
            FacePad();
        return true;
    }

    void OnComboSecSkillAI()
    {
        if (aiExistHit)
            FireSecAction(true);
    }

    bool OnSecAction()
    {
        if (HasRoom)
            return false;
        if (ai)
            OnComboSecSkillAI();
        else
            FireSecAction(false);
        return true;
    }

    bool OnWaitAction()
    {
        if (HasRoom || isPerfectGuardPenalty)
            return true;
        float fade = animator.cat switch
        {
            AniCat.DefSuccess => 0.4f,
            AniCat.Normal => 0,
            _ => 0.2f,
        };
        // Comes before the buttons, so no push can pre-empt it. The flag is cleared first, or the
        // surge would start again on each pass while the HP stays low.
        if (enableDireSurge && hp && hp.Get() < DIRE_SURGE_HP_RATE * Sheet.finalMaxHP)
        {
            enableDireSurge = false;
            animator.Play(AniCat.DireSurge, fade);
            return true;
        }
        // The order is the priority: with Defence and Attack both held, Attack is tried only if
        // TryStart refuses Defence. At most one clip starts per pass.
        for (var button = ActionButtonType.Defence; button >= ActionButtonType.Attack; button--)
            if (IsTaken(button) && TryStart(button, fade))
                break;
        return true;
    }

    bool TryStart(ActionButtonType button, float fade)
    {
        var cat = btn2AniCat[(int)button];
        if (!Accepts(button, cat) || PriceOf(button) is not { } price || !(IsPeaceful || CanAfford(price)))
            return false;

        // Attack during a normal attack moves one clip on, from Action0 to Action0 + 1. The last
        // one refuses, so the chain does not wrap round by itself.
        bool continuesCombo = button == ActionButtonType.Attack && IsNormalAttack(animator.cat);
        if (continuesCombo && animator.cat == LastNormalAttack)
            return false;
        if (continuesCombo)
            cat = animator.cat + 1;
        // Tested before Pay, so a clip that is missing or already playing costs nothing.
        if (cat == animator.cat || InfoOf(cat) is not { clip: { } clip } info)
            return false;

        if (!IsPeaceful)
            Pay(price);
        // The fade ends at least 0.1 before the clip does: a length of 0.25 cuts a fade of 0.4 to
        // 0.15, and a length under 0.1 gives 0.
        animator.Play(cat, Maths.Clamp(clip.Length - 0.1f, 0, fade));
        if (continuesCombo)
            FaceTarget();
        Aim(button, info);
        return true;
    }

    bool Accepts(ActionButtonType button, AniCat cat) =>
        cat != AniCat.None
        && (!onlyAirCombo || IsAirClip(cat))
        && button switch
        {
            ActionButtonType.Defence => animator.showWeapon && !Has(steps.PerfectGuard),
            ActionButtonType.Roll => enableRollCombo,
            ActionButtonType.Attack => !onlySkillCombo && (!lostWeapon || lostWeapon.canRecover),
            _ => true,
        };

    /// <summary>The gauge that a button costs, or null while it is not to be had.</summary>
    float? PriceOf(ActionButtonType button) =>
        button switch
        {
            ActionButtonType.Attack => 0,
            ActionButtonType.Defence => DictStatic.GuardStartSG,
            ActionButtonType.Roll => IsRollReady ? DictStatic.AvoidSG : null,
            _ when SlotOf(button) is var slot && stat.GetSkill(slot) is { } skill && ReadinessOf(slot) >= 0 => CostOf(
                skill
            ),
            _ => null,
        };

    /// <summary>
    /// An attack without the weapon turns towards where it lies. For a skill with targets the
    /// joystick's heading comes first, so that FaceTarget has the last word when a target is found.
    /// </summary>
    void Aim(ActionButtonType button, AniInfo info)
    {
        if (button == ActionButtonType.Attack && lostWeapon)
            Face(_CalcTargetAngle(lostWeapon.Transform.LocalPosition));
        else if (button == ActionButtonType.Roll)
            FacePad();
        else if (info.requiredTargets < 1)
            ClearTarget();
        else
        {
            FacePad();
            SearchTarget(info);
            FaceTarget();
        }
    }

    /// <summary>Lets a roll cancel a normal attack before its combo window opens.</summary>
    bool OnWaitImmediateRoll()
    {
        if (HasRoom)
            return true;
        if (!isMyUnit)
            return false;
        // Once isWaitAction is set, OnWaitAction handles the roll and this step stands back.
        if (
            isPerfectGuardPenalty
            || isWaitAction
            || !enableRollCombo
            || !IsRollReady
            || !IsTaken(ActionButtonType.Roll)
        )
            return true;
        if (!IsPeaceful)
        {
            if (!CanAfford(DictStatic.AvoidSG))
                return true;
            Pay(DictStatic.AvoidSG);
        }
        FacePad();
        InterruptEffects();
        animator.Play(AniCat.Roll, 0.1f);
        return true;
    }

    /// <summary>Offers a roll out of a knock-down, until the body lands.</summary>
    bool OnWaitUrgencyRoll()
    {
        if (die || isFalling || ClipTime > LandingTime || Gauge < DictStatic.UrgencyRollSGReqired)
            return false;
        // Only a button not yet in urgency is asked, so repeated passes do not restart it.
        if (isMyUnit && HudButton((int)ActionButtonType.Roll) is { urgency: false } button)
            button.Urgency();
        if (HasRoom || !IsTaken(ActionButtonType.Roll))
            return true;

        // The gauge drops to a fixed remainder, however much it held.
        SetGauge(DictStatic.UrgencyRollLastSG);
        // In a FieldCube arena the roll needs a cube that is not falling; finding no cube fails
        // the same test.
        if (field is FieldCube arena && arena.IncludedCube(GetPos) is not { falling: false })
            return false;
        animator.Play(AniCat.UrgencyRoll, 0);
        // Max keeps a longer span: with Now at 20, a timeGod of 23 stays and one of 20.5 becomes
        // 21.
        timeGod = Math.Max(timeGod, Now + 1);
        return true;
    }

    void SetGauge(float value)
    {
        if (mp)
            mp.Set(value);
    }
}
