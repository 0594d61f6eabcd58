/*
 * Runs the walking gun attack as three steps: the gun is raised, shots cycle, the gun is lowered.
 * _StartMovingAtk resets the state, then OnMovingAtk advances it once per call, and only a full
 * lowering returns the unit to Normal. Walking and aiming go on through all three steps, under the
 * joystick or the AI. The magazine count is not reset at the start, so it carries over between
 * attacks.
 */
using Tarnvale.Core.Room;

namespace Universal;

// The gunner's normal attack, fired from a magazine while walking.
public sealed partial class UniversalUnit
{
    private const int MagazineSize = 10;

    /// <summary>The share of its speed that the unit loses with the gun fully raised.</summary>
    private const float RaisedGunSlowdown = 0.3f;

    /// <summary>The heading of the shots, which may differ from the heading of the walk.</summary>
    public float movingAtkRotation;

    private MovingAtkStep movingAtkStep;

    /// <summary>How far the gun is raised, 0 to 1.</summary>
    private float movingAtkFade;
    /// <summary>
    /// Finished cycles since the attack began; a completed reload counts as one too.
    /// </summary>
    private int movingAtkShotCnt;
    private bool movingAtkReloading;

    /// <summary>When an AI unit stops shooting.</summary>
    private double movingAtkAIDuration;
    private int bulletsCount = MagazineSize;
    private bool bulletsSpecial;

    private enum MovingAtkStep
    {
        Raising,
        Shooting,
        Lowering,
    }

    private void _StartMovingAtk()
    {
        movingAtkStep = MovingAtkStep.Raising;
        movingAtkFade = 0;
        movingAtkShotCnt = 0;
        movingAtkReloading = false;
        movingAtkRotation = rotationAngle;
        // An end time on the unit's clock, not a length. It is set for a player too, because
        // SwitchControlByPad can hand the unit to the AI mid-attack.
        movingAtkAIDuration = Now + room.GetRandomRange(MOVING_ATK_AI_MIN, MOVING_ATK_AI_MAX);

        if (ai)
            StartApproach();
        else if (padState != 0)
        {
            _PadStateToAngle();
            WatchWalkInAttack();
        }
        AddIfMissing(steps.WaitAction);
    }

    private bool OnMovingAtk()
    {
        if (movingAtkStep == MovingAtkStep.Raising)
            RaiseGun();
        else if (movingAtkStep == MovingAtkStep.Shooting)
            Shoot();
        else
            movingAtkFade = MathF.Max(0, movingAtkFade - MOVING_ATK_FADE * ScaledDelta);

        // Must come before the walk, which reads the pad or the AI according to who is in control
        // now.
        if (hybridAuto)
            SwitchControlByPad();
        WalkInAttack();
        TrackTarget();
        // The exact comparison works because lowering clamps the fade at 0.
        if (movingAtkStep == MovingAtkStep.Lowering && movingAtkFade == 0)
            Play(AniCat.Normal);
        return true;
    }

    private void RaiseGun()
    {
        // Holds the animation at its start until the gun is fully up, so the first shot cycle
        // begins at 0.
        elapsedAnimation = 0;
        movingAtkFade = MathF.Min(1, movingAtkFade + MOVING_ATK_FADE * ScaledDelta);
        if (movingAtkFade < 1)
            return;
        movingAtkStep = MovingAtkStep.Shooting;
        eventIndexer = -1;
    }

    /// <summary>Cycles the shots and, unless the gun is being reloaded, lowers it in the tick that shooting should end.</summary>
    private void Shoot()
    {
        float cycle = movingAtkReloading ? Ani.extraAnimationLength : Ani.animationLength;
        if (elapsedAnimation >= cycle)
            EndShotCycle(cycle);

        int button = ButtonOf(atkState);
        // A player's button must have a recorded release; one that was never touched keeps the
        // shots going.
        if (!movingAtkReloading && (ai ? target is null || Now > movingAtkAIDuration : IsReleased(button)))
            StopShooting(button);
    }

    private void EndShotCycle(float cycle)
    {
        // A shot carries its overshoot into the next, so the rate of fire holds: 0.53 s into a 0.5
        // s cycle goes on from 0.03. A reload starts the shots afresh at 0.
        elapsedAnimation = movingAtkReloading ? 0 : elapsedAnimation - cycle;
        eventIndexer = -1;
        movingAtkShotCnt++;
        if (movingAtkReloading)
        {
            movingAtkReloading = false;
            AddIfMissing(steps.WaitAction);
        }
    }

    private void StopShooting(int button)
    {
        // Without this, a release within REMEMBER_KEY would still count as a press and could start
        // the attack again.
        ForgetButton(button);
        movingAtkStep = MovingAtkStep.Lowering;
        Send(
            Report(HEAD_MOVING_ATK, VERSION_MOVING_ATK)
                .Put((byte)cat)
                .Put(false)
                .Put((byte)bulletsCount)
                .PutPoint(GetPos())
        );
    }

    /// <summary>A reload cannot be cancelled.</summary>
    private void _OnTryReload()
    {
        eventIndexer = -1;
        movingAtkReloading = true;
        Send(Report(HEAD_MOVING_ATK, VERSION_MOVING_ATK).Put((byte)cat).Put(true).PutPoint(GetPos()));
        // EndShotCycle gives this step back when the reload ends.
        actions.Remove(steps.WaitAction);
    }

    private void SwitchControlByPad()
    {
        if (padState != 0)
            Automatic(false);
        else if (autoPlay && !ai)
        {
            Automatic(true);
            StartApproach();
        }
    }

    private void WalkInAttack()
    {
        float heading = HeadingOfPad(padState);
        bool walks = ai ? _CalcAIMoving(out heading) == AiMovingResult.Continue : padState != 0;
        if (!walks || isPerfectGuardPenalty)
            return;
        rotationAngle = heading;
        // Speed falls as the gun rises: 85% at a fade of 0.5, 70% at 1.
        RunForward(MALEK_MOVING_ATK_SPD * (1 - RaisedGunSlowdown * movingAtkFade));
    }

    private void TrackTarget()
    {
        var before = target;
        SearchTarget(Ani);
        if (target != before)
            Send(Report(HEAD_TARGET_CHANGED, VERSION_TARGET_CHANGED).Put(target?.uid ?? -1));
        // With no target the shots follow the walk, whose heading was updated just before.
        movingAtkRotation = target is null ? rotationAngle : _CalcTargetAngle();
    }
}
