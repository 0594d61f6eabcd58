using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The AI's attack: it chooses an action, runs into its range, fires it, and follows up while it hits.
public sealed partial class UniversalUnit
{
    /// <summary>The seconds until the AI thinks again.</summary>
    private float waitThink;

    /// <summary>The chosen action, or None, and its skill unless it is the normal attack.</summary>
    private AniCat standByAniCat = AniCat.None;
    private DictSkill? standBySkill;

    /// <summary>The running animation has hit somebody.</summary>
    private bool aiExistHit;

    /// <summary>When the unit last left an action.</summary>
    private double lastAiAtk;

    /// <summary>The side that the approach run circles to: -1 or 1, or 0 for a straight run.</summary>
    private int aiDirection;

    /// <summary>The run has met a wall since it last steered, and a wall has already turned it round.</summary>
    private bool aiHitWall,
        aiDirectionByHitWall;
    private float aiBestDistance;
    private double aiMoveStart;
    private float aiTimeLimit = 1;

    private void _WaitIdle() => waitThink = isHero ? 0 : room.GetRandomRange(MOB_MIN_IDLE_TIME, MOB_MAX_IDLE_TIME);

    private void _OnHitWallAIMoving() => aiHitWall = true;

    private void ForgetPlan()
    {
        waitThink = 0;
        aiHitWall = false;
        DropChosenAction();
    }

    private void DropChosenAction() => (standByAniCat, standBySkill) = (AniCat.None, null);

    private bool OnAIThink()
    {
        if (defaultActions[(int)AniCat.Run].Contains(steps.AIPathMoving))
            Play(AniCat.Run);
        else if (room.stopAi || lostWeapon is not null)
            return true;
        else if (waitThink > 0)
            waitThink -= time.deltaTime;
        else
        {
            if (standByAniCat == AniCat.None)
                _PickAiSkill();
            if (standByAniCat != AniCat.None)
                _StartAIMoving();
        }
        return true;
    }

    /// <summary>One time in three the normal attack is taken without a look at the skills.</summary>
    private void _PickAiSkill()
    {
        bool hasNormalAttack = data.numOfNorAtk >= 1;
        bool plain = hasNormalAttack && room.ran.Next(0, 3) == 0;
        standBySkill = plain ? null : MostOverdueSkill(inCombo: false);
        if (standBySkill is not null)
            standByAniCat = CategoryOf(standBySkill);
        else if (hasNormalAttack)
            standByAniCat = AniCat.Action0;
    }

    /// <summary>Of the skills that the unit can pay for and start now, the one that has been ready longest.</summary>
    private DictSkill? MostOverdueSkill(bool inCombo)
    {
        DictSkill? best = null;
        double longest = 0;
        for (int k = skills.Length - 1; k >= 0; k--)
        {
            if (skills[k] is not { } skill || CostOf(skill) > mp || (inCombo ? !FitsCombo(k, skill) : skill.onlyCombo))
                continue;
            if (OverdueTimeOf(k) > longest)
                (best, longest) = (skill, OverdueTimeOf(k));
        }
        return best;
    }

    private bool FitsCombo(int skillIndex, DictSkill skill)
    {
        if (IsInAir() && AniOf(CategoryOf(skill)).clipUsage != ClipUsage.InAir)
            return false;
        if (skillIndex < PrimarySkillCount || !skill.onlyCombo)
            return true;
        return skills[skillIndex - PrimarySkillCount] is { } primary && CategoryOf(primary) == cat;
    }

    /// <summary>Finds a target for the chosen action and runs at it. Without one, the choice waits for the next thought.</summary>
    private void _StartAIMoving()
    {
        var action = AniOf(standByAniCat);
        var reach = huntsFar ? TargetLimitDistance.Unlimited : TargetLimitDistance.Longest;
        _SearchTarget(action, Math.Max(1, action.requiredTargets), reach, doNotLimitAngle: true);
        if (target is null)
            return;

        aiBestDistance = AI_MOVING_DISTANCES[
            Math.Min((int)action.targetLimitDistance, (int)TargetLimitDistance.Longest)
        ];
        StartApproach();
        if (data.hasRun)
        {
            Play(AniCat.Run);
            hitWall = steps.HitWallAIMoving;
        }
        else
            FireChosenAction();
    }

    private void StartApproach()
    {
        aiHitWall = aiDirectionByHitWall = false;
        aiDirection = room.ran.Next(0, 3) - 1;
        aiTimeLimit = standBySkill is { isBuff: true } ? AI_MOVE_BUFF_TIME : AI_MOVE_MAX_TIME;
        aiMoveStart = Now;
        if (!isHero)
            _WaitIdle();
        watchChunk |= CHUNK_AI_MOVING;
    }

    private bool OnAIMoving()
    {
        var result = _CalcAIMoving(out float pitch);
        if (result == AiMovingResult.Continue)
        {
            rotationAngle = pitch;
            RunForward();
        }
        // A run that the joystick started has no chosen action to fire.
        else if (result == AiMovingResult.FireAttack && standByAniCat != AniCat.None)
            FireChosenAction();
        else
            Play(AniCat.Normal);
        return true;
    }

    private AiMovingResult _CalcAIMoving(out float pitch)
    {
        pitch = 0;
        if (target is null)
            return AiMovingResult.NoTarget;

        bool blocked = IsApproachBlocked();
        var toTarget = target.GetPos() - GetPos();
        float gap = toTarget.magnitude - aiBestDistance;
        float running = (float)(Now - aiMoveStart);
        bool tooNear = gap < -ENABLE_DISTANCE_NEAR_GAP;
        bool inRange = gap <= ENABLE_DISTANCE_FAR_GAP && !tooNear;
        bool settled = running >= AI_MOVE_MIN_TIME || (isHero && !actions.Contains(steps.MovingAtk));

        if (inRange && !settled && aiDirection == 0)
            aiDirection = animationUid % 2 == 1 ? 1 : -1;
        if (blocked || (inRange && settled) || running > aiTimeLimit)
            return AiMovingResult.FireAttack;

        pitch = HeadingOf(ApproachDirection(toTarget.normalized, tooNear, settled));
        return AiMovingResult.Continue;
    }

    /// <summary>The first wall that a circling run meets turns it round; any other ends the run.</summary>
    private bool IsApproachBlocked()
    {
        if (!aiHitWall)
            return false;
        aiHitWall = false;
        if (aiDirection == 0 || aiDirectionByHitWall)
            return true;
        aiDirectionByHitWall = true;
        aiDirection = -aiDirection;
        watchChunk |= CHUNK_AI_MOVING;
        return false;
    }

    private Vector2 ApproachDirection(Vector2 toTarget, bool tooNear, bool settled)
    {
        var straight = tooNear ? -toTarget : toTarget;
        if (aiDirection == 0)
            return straight;
        var side = new Vector2(toTarget.y, -toTarget.x) * aiDirection;
        return settled ? straight * (isHero ? VERTICAL_MOVE_RATE_HERO : VERTICAL_MOVE_RATE_MOB) + side : side;
    }

    private void FireChosenAction()
    {
        var (action, skill) = (standByAniCat, standBySkill);
        DropChosenAction();
        Strike(action, skill);
    }

    private void Strike(AniCat action, DictSkill? skill = null)
    {
        if (skill is not null)
            SpendSg(CostOf(skill));
        FaceTarget();
        Play(action);
    }

    /// <summary>At a combo window: a skill may follow the last but one normal attack, the last, or another skill.</summary>
    private void EventAICombo()
    {
        bool grounded = !IsInAir();
        if (data.hasRoll && grounded)
            AddIfMissing(steps.AIDefOrRoll);
        if (!aiExistHit || target is not { die: false })
            return;

        bool midCombo = grounded && IsInNormalAttack && cat != LastNormalAttack;
        bool trySkills = !midCombo || cat + 1 == LastNormalAttack;
        if (trySkills && MostOverdueSkill(inCombo: true) is { } skill)
            Strike(CategoryOf(skill), skill);
        else if (midCombo)
            Strike(cat + 1);
        else if (grounded && data.numOfNorAtk >= 1 && cat != LastNormalAttack)
            Strike(AniCat.Action0);
    }

    /// <summary>A unit that has been kept from attacking for a while breaks out of its pain with a skill.</summary>
    private bool OnStructMove()
    {
        if (!ai || Now < lastAiAtk + AI_STRUCT_MOVE)
            return true;
        for (int k = SkillCount - 1; k >= 0; k--)
        {
            if (GetSkill(k) is { } skill && coolMax[k + 1] <= Now - coolStarted[k + 1])
            {
                Play(CategoryOf(skill));
                break;
            }
        }
        return true;
    }
}
