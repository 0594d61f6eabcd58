using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The AI's choice of attack, when standing and at each combo window.
public sealed partial class UnitAction
{
    const int NoPlan = -1;

    public bool ai;
    public AILevel aiLevel = AILevel.eHard;

    /// <summary>The player's hero in a fight: it takes manual input while auto play drives it.</summary>
    public bool hybridAuto;

    /// <summary>Seconds until the AI's next decision.</summary>
    public float waitThink;

    /// <summary>The current clip has hit something.</summary>
    public bool aiExistHit;
    OnAction onAiThink = null!,
        onAiMoving = null!;

    /// <summary>The attack state of the planned attack, its category, and its skill unless it is the normal one.</summary>
    int standByAction = NoPlan;
    AniCat standByAniCat = AniCat.None;
    DictSkill? standBySkill;

    /// <summary>The fight time at which the last attack ended.</summary>
    double lastAiAtk;

    bool IsAiSuspended => HasRoom || world.provocation || !World.playing;
    static bool IsAutoPlayOn => PageBattle.single && PageBattle.single.existAutoPlayUI && PageBattle.single.autoPlay;

    void _WaitIdle() => waitThink = isHero ? 0 : FightRolls.Source.Range(MOB_MIN_IDLE_TIME, MOB_MAX_IDLE_TIME);

    void OnAIChangeAnimation() => aiExistHit = false;

    bool OnAIThink()
    {
        if (IsAiSuspended || Page.Obj<PageTalk>())
            return true;
        if (waitThink > 0)
            waitThink -= Clock.Delta;
        else if (!Cinematic.AIUnable() && !lostWeapon)
            Decide();
        return true;
    }

    void Decide()
    {
        if (IsOnPathWalk)
        {
            animator.Play(AniCat.Run, 0);
            return;
        }
        if (!target && NearestOpponent(float.PositiveInfinity) is { } opponent)
        {
            ClearTarget();
            targets.Add(opponent.animator);
        }
        if (isMyUnit && !target)
        {
            if (BounceItem.Count < 1)
                unitPath?.GoNextPoint();
            return;
        }
        if (standByAction == NoPlan)
            _PickAiSkill();
        if (standByAction != NoPlan)
            _StartAIMoving(checkTarget: true, itsWithRun: true);
    }

    UnitAction? NearestOpponent(float within)
    {
        var nearest = new Nearest(GetPos, within);
        foreach (var unit in Opponents)
            if (!unit.die)
                nearest.Offer(unit);
        return nearest.Unit;
    }

    void _PickAiSkill()
    {
        bool hasNormalAttack = animator.numOfNorAtk > 0;
        int slot = hasNormalAttack && FightRolls.Source.Range(0, 3) == 0 ? NoPlan : LongestReadySlot(inCombo: false);
        if (slot != NoPlan && stat.skills[slot] is { } skill)
            (standByAction, standByAniCat, standBySkill) = (slot + 1, CatOf(skill), skill);
        else if (hasNormalAttack)
            PlanNormalAttack();
    }

    void PlanNormalAttack() => (standByAction, standByAniCat, standBySkill) = (0, AniCat.Action0, null);

    /// <summary>The slot of the usable skill that has been ready for longest; the later one on a tie.</summary>
    int LongestReadySlot(bool inCombo)
    {
        (int best, double longest) = (NoPlan, 0);
        for (int slot = stat.skills.Length - 1; slot >= 0; slot--)
        {
            if (stat.skills[slot] is not { } skill || !CanAfford(CostOf(skill)))
                continue;
            if ((inCombo ? FitsCombo(slot, skill) : !skill.onlyCombo) && ReadinessOf(slot) > longest)
                (best, longest) = (slot, ReadinessOf(slot));
        }
        return best;
    }

    bool FitsCombo(int slot, DictSkill skill)
    {
        if (IsInAir && !IsAirClip(CatOf(skill)))
            return false;
        return !skill.onlyCombo
            || slot < FollowUpOffset
            || (stat.skills[slot - FollowUpOffset] is { } opener && animator.cat == CatOf(opener));
    }

    void FirePlannedAttack()
    {
        if (standBySkill is not null)
            Pay(CostOf(standBySkill));
        (standByAction, standBySkill) = (NoPlan, null);
        FaceTarget();
        animator.Play(standByAniCat, 0);
    }

    void EventAICombo()
    {
        if (animator.hasRoll && !IsInAir)
            Ensure(steps.AiDefOrRoll);
        if (!aiExistHit || UnitOf(target) is not { die: false })
            return;

        var cat = animator.cat;
        bool inChain = !IsInAir && IsNormalAttack(cat) && cat != LastNormalAttack;
        int slot = !inChain || cat == LastNormalAttack - 1 ? LongestReadySlot(inCombo: true) : NoPlan;
        FaceTarget();
        if (slot != NoPlan && stat.skills[slot] is { } skill)
        {
            animator.Play(CatOf(skill), 0);
            Pay(CostOf(skill));
        }
        else if (inChain)
            animator.Play(cat + 1, 0);
        else if (!IsInAir && animator.numOfNorAtk > 0 && cat != LastNormalAttack)
            animator.Play(AniCat.Action0, 0);
    }

    /// <summary>A monster that cannot be knocked about breaks out of its flinch with any skill that is ready.</summary>
    bool OnStructMove()
    {
        if (HasRoom || !ai || Now < lastAiAtk + AI_STRUCT_MOVE)
            return true;
        for (int slot = SkillSlots - 1; slot >= 0; slot--)
            if (stat.GetSkill(slot) is { } skill && Now - coolStarted[slot + 1] >= coolMax[slot + 1])
            {
                animator.Play(CatOf(skill), 0);
                break;
            }
        return true;
    }

    /// <summary>Hands a hero who has come to rest back to auto play.</summary>
    bool _OnRecoverMustHybridAuto()
    {
        if (HasRoom || ai || !IsAutoPlayOn)
            return false;
        waitThink = 0.1f;
        Automatic(true);
        stopActionLoop = true;
        return true;
    }
}
