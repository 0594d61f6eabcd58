/*
 * Runs an AI unit up to the distance its planned attack wants, or walks a unit along a path.
 * _StartAIMoving finds the target and resets the drift and the clock; OnAIMoving then acts at each
 * step on the answer of _CalcAIMoving: run on, attack, or stand because the target is gone.
 * OnStartAIPathMove makes the path step a default of the run, and EndPathWalk puts the usual steps
 * back on arrival or when an enemy is seen.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The AI's run to the distance that its attack wants, and the hero's walk along a path.
public sealed partial class UnitAction
{
    /// <summary>
    /// The first is raised by the wall callback and lowered once GivesUpAtWall has read it; the
    /// second remembers that the drift was already reversed in this approach.
    /// </summary>
    bool aiHitWall,
        aiDirectionByHitWall;

    /// <summary>The sideways drift of the approach: -1 left, 0 none, 1 right.</summary>
    float aiDirection;
    float aiBestDistance;
    double aiMoveStart;
    float aiTimeLimit = 1;

    /// <summary>
    /// Read from the run's default steps, not stored, so EndPathWalk ends the walk simply by
    /// replacing them.
    /// </summary>
    bool IsOnPathWalk => animator.anis[(int)AniCat.Run].defaultActions.Contains(steps.AiPathMoving);

    public void OnStartAIPathMove()
    {
        ResetPathPlan();
        SetDefaults(AniCat.Run, [steps.WaitAction, steps.WaitRun, steps.AiPathMoving]);
        if (animator.cat == AniCat.Run)
            StartChainOf(AniCat.Run);
        else
            animator.Play(AniCat.Run, 0);
        hitWall = steps.AiHitWall;
    }

    void _OnHitWallAIMoving() => aiHitWall = true;

    void _StartAIMoving(bool checkTarget, bool itsWithRun)
    {
        NetLog.Note($"Start AI Moving {checkTarget}, {itsWithRun}");
        if (checkTarget && !FindPrey())
            return;
        aiHitWall = aiDirectionByHitWall = false;
        // Gives -1, 0 or 1, so about one approach in three starts without a drift.
        aiDirection = FightRolls.Source.Range(-1, 2);
        aiMoveStart = Now;
        aiTimeLimit = standBySkill is { isBuff: true } ? AI_MOVE_BUFF_TIME : AI_MOVE_MAX_TIME;
        if (!itsWithRun)
            return;
        // A unit that cannot run attacks from where it stands, unless HasRoom holds.
        if (animator.hasRun)
        {
            animator.Play(AniCat.Run, 0);
            hitWall = steps.AiHitWall;
        }
        else if (!HasRoom)
            FirePlannedAttack();
    }

    bool FindPrey()
    {
        if (InfoOf(standByAniCat) is not { } attack)
            return false;
        SearchAllRound(attack, isHero ? TargetLimitDistance.Unlimited : TargetLimitDistance.Longest);
        if (!target)
            return false;
        var limit = attack.targetLimitDistance;
        // Unlimited has no distance of its own to look up, so it takes 64 * 0.6 = 38.4.
        aiBestDistance =
            limit == TargetLimitDistance.Unlimited ? UnlimitedReach * 0.6f : AI_MOVING_DISTANCES[(int)limit];
        return true;
    }

    bool OnAIMoving()
    {
        switch (_CalcAIMoving(out float heading, out float toTarget))
        {
            case AiMovingResult.Continue:
                Face(heading);
                RunForward();
                // Full sideways blend comes at 60 degrees between heading and target; 30 degrees
                // gives a half.
                if (animator.hasRunDir)
                    animator.BlendDir(Maths.Clamp(Maths.ShortestAngle(heading, toTarget) / 60, -1, 1));
                break;
            case AiMovingResult.FireAttack:
                FirePlannedAttack();
                break;
            default:
                ReportLostTarget();
                animator.Play(AniCat.Normal, 0);
                break;
        }
        return true;
    }

    // A target that falls while the unit runs at it is no fault, nor one taken off the scene since this frame's
    // check, such as a mate who left the room: the unit's steps run before the check.
    void ReportLostTarget()
    {
        DropInvalidTarget();
        if (!targetFell)
            Log.Error("Something Wrong! target = null in AIMoving");
    }

    /// <summary>Closes in, or backs off when too near. One that is in range early circles its target first.</summary>
    AiMovingResult _CalcAIMoving(out float heading, out float headingToTarget)
    {
        heading = headingToTarget = 0;
        if (target is not { } aim)
            return AiMovingResult.NoTarget;
        // Must come before the drift is used below, since it lowers the wall flag and may reverse
        // aiDirection.
        bool isBlocked = GivesUpAtWall();

        var toTarget = aim.GetPos() - GetPos;
        // Positive when too far, negative when too near: with a best distance of 38.4, a target at
        // 40 gives 1.6 and one at 30 gives -8.4.
        float gap = toTarget.Length() - aiBestDistance;
        float elapsed = (float)(Now - aiMoveStart);
        bool tooClose = gap < -ENABLE_DISTANCE_NEAR_GAP;
        bool inRange = gap <= ENABLE_DISTANCE_FAR_GAP && !tooClose;
        bool early = elapsed < AI_MOVE_MIN_TIME && (!isHero || Has(steps.MovingAtk));
        // Circling needs a side, so a unit without a drift takes one from the parity of its
        // animation number and keeps it.
        if (early && inRange && aiDirection == 0)
            aiDirection = animator.animationUid % 2 == 1 ? 1 : -1;
        // A wall or the time limit fires the attack even out of range. With HasRoom the unit only
        // keeps running.
        if (!HasRoom && (isBlocked || (inRange && !early) || elapsed > aiTimeLimit))
            return AiMovingResult.FireAttack;

        heading = HeadingOf(WayToRun(toTarget.Normalized, flees: tooClose, strafes: early));
        headingToTarget = HeadingOf(toTarget);
        return AiMovingResult.Continue;
    }

    Vector2 WayToRun(Vector2 ahead, bool flees, bool strafes)
    {
        var straight = flees ? -ahead : ahead;
        if (aiDirection == 0)
            return straight;
        var side = RightOf(ahead) * aiDirection;
        // The sum is not normalized, since the caller takes only its heading. With ahead (0, 1)
        // and drift 1, side is (1, 0), and the rate sets how far the run leans forward.
        return strafes ? side : straight * (isHero ? VERTICAL_MOVE_RATE_HERO : VERTICAL_MOVE_RATE_MOB) + side;
    }

    static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>The first wall reverses a sideways drift; any other ends the approach.</summary>
    bool GivesUpAtWall()
    {
        if (!aiHitWall)
            return false;
        aiHitWall = false;
        if (HasRoom || aiDirection == 0 || aiDirectionByHitWall)
            return true;
        (aiDirection, aiDirectionByHitWall) = (-aiDirection, true);
        return false;
    }

    bool _OnAIPathMoving()
    {
        if (!unitPath)
            return false;
        float heading = unitPath.Drive();
        if (unitPath.arrived)
        {
            ResetPathPlan();
            hitWall = steps.AiHitWall;
            if (GamePlayInfo.disableAutoPlay && ai)
                Automatic(false);
            else
                EndPathWalk();
            return true;
        }

        if (!IsSlowed)
            Face(heading);
        RunForward();
        if (!InTown && SpotsEnemy())
        {
            // Both calls are needed: the first plans the normal attack and clears the wait, the
            // second ends the path walk, so the AI's next decision goes straight for the enemy
            // just found.
            ResetPathPlan();
            EndPathWalk();
        }
        return true;
    }

    /// <summary>
    /// Leaves the enemies it finds in targets, for the attack that follows.
    /// </summary>
    bool SpotsEnemy()
    {
        SearchAllRound(animator.anis[(int)AniCat.Action0], TargetLimitDistance.Longest);
        return target;
    }

    void ResetPathPlan()
    {
        (waitThink, aiHitWall) = (0, false);
        PlanNormalAttack();
    }

    void EndPathWalk()
    {
        SetDefaults(AniCat.Run, ai ? [.. InputWhileAuto, onAiMoving] : RunningSteps());
        animator.Play(AniCat.Normal, 0);
    }
}
