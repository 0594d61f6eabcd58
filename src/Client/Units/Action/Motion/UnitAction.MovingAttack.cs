/*
 * Layers a firing upper body over running or standing legs and blends the whole in and out.
 * _StartMovingAtk resets the state; OnMovingAtk then runs each frame, first advancing the step
 * from Raising through Firing to Lowering, then steering the legs, aiming and sharing out the clip
 * weights. movingAtkFade is the weight that ties these together: the attack's layers take it and
 * the ordinary walk clips take the rest. The attack ends in BlendWithWalk, once the weight is back
 * at zero.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The gunner's attack on the move: the upper body fires and aims while the legs run.
public sealed partial class UnitAction
{
    const int Raising = 0;
    const int Firing = 1;
    const int Lowering = 2;

    // The category's extra clips. Each turn layer to the left is followed by the one to the right.
    const int TurnClips = 0;
    /// <summary>
    /// These count the category's extra clips as ExtraState takes them, so they must follow the
    /// order of the clips; ReloadTurnClips stands for 5 and 6.
    /// </summary>
    const int StandingLegsClip = 2;
    const int RunningLegsClip = 3;
    const int ReloadClip = 4;
    const int ReloadTurnClips = 5;

    public int movingAtkStep;
    public int movingAtkShotCnt;
    public bool movingAtkReloading;

    /// <summary>The heading of the upper body.</summary>
    public float movingAtkRotation;

    /// <summary>The weight of the attack's layers.</summary>
    float movingAtkFade;

    /// <summary>The fight time at which an AI unit stops firing.</summary>
    double movingAtkAIDuration;
    bool movingAtkStopByServer;

    void _StartMovingAtk()
    {
        (movingAtkStep, movingAtkFade, movingAtkShotCnt) = (Raising, 0, 0);
        movingAtkReloading = movingAtkStopByServer = false;
        // Drawn once per attack, and read only while the AI has control.
        movingAtkAIDuration = Now + FightRolls.Source.Range(MOVING_ATK_AI_MIN, MOVING_ATK_AI_MAX);
        movingAtkRotation = Yaw;
        if (HasRoom)
            return;
        if (ai)
            _StartAIMoving(checkTarget: false, itsWithRun: false);
        Ensure(steps.WaitAction);
    }

    void _OnTryReload()
    {
        if (ExtraState(ReloadClip) is not { } reload)
            return;
        SwitchClip(reload);
        movingAtkReloading = true;
        // Outside a room the unit does not wait for an action while it reloads; StartNextShot puts
        // the step back.
        if (!HasRoom)
            actions.Remove(steps.WaitAction);
    }

    bool OnMovingAtk()
    {
        AdvanceMovingAtk();
        if (isPerfectGuardPenalty)
            runTracer = null;
        // Steering is worked out even under the penalty, which only keeps the legs still.
        bool moves = SteerMovingAtk(out float heading) && !isPerfectGuardPenalty;
        ShowOneOf(ExtraState(RunningLegsClip), ExtraState(StandingLegsClip), moves, movingAtkFade);
        if (moves)
        {
            Face(heading);
            // The attack slows the run by up to 30%: at a weight of 0.5 the factor is 0.85.
            Move(Facing * (UnitDelta * stat.moveSpd * MALEK_MOVING_ATK_SPD * (1 - 0.3f * movingAtkFade)));
        }

        if (!HasRoom)
            SearchTarget(animator.anis[(int)animator.cat]);
        movingAtkRotation = _CalcTargetAngle();
        if (movingAtkStep != Lowering)
            TwistTowardsAim();
        // Comes last because it may play the Normal clip and so end the attack.
        BlendWithWalk(moves);
        return true;
    }

    void AdvanceMovingAtk()
    {
        if (movingAtkStep == Firing)
        {
            if (animator.aniState?.NormalizedTime >= 1)
                StartNextShot();
            // In a room only the flag ends the firing; elsewhere the unit decides, but not in the
            // middle of a reload.
            if (HasRoom ? movingAtkStopByServer : !movingAtkReloading && CeasesFire())
                movingAtkStep = Lowering;
            return;
        }
        movingAtkFade = Maths.MoveTowards(movingAtkFade, movingAtkStep == Raising ? 1 : 0, UnitDelta * MOVING_ATK_FADE);
        // The clip stands still until the layers have full weight, then fires from its beginning.
        // While Lowering it is held throughout, so the attack cannot go back to Firing.
        clipHeld = movingAtkStep == Lowering || movingAtkFade < 1;
        if (!clipHeld)
            (movingAtkStep, ClipTime, animator.eventIndexer) = (Firing, 0, -1);
    }

    void StartNextShot()
    {
        // The end of a reload brings the firing clip back. Otherwise the shot repeats and keeps
        // its overshoot: a time of 1.05 becomes 0.05, so long frames do not slow the fire.
        if (movingAtkReloading && MainState(animator.cat) is { } firing)
        {
            SwitchClip(firing);
            movingAtkReloading = false;
            if (!HasRoom)
                Ensure(steps.WaitAction);
        }
        else if (animator.aniState is { } shot)
            (shot.Enabled, shot.NormalizedTime) = (true, shot.NormalizedTime % 1);
        movingAtkShotCnt++;
        animator.eventIndexer = -1;
    }

    bool CeasesFire()
    {
        if (ai)
            return !target || Now > movingAtkAIDuration;
        var button = ButtonOf(Math.Max(0, CurrentButton));
        if (!WasReleased(button))
            return false;
        // The release is used up here, so that it is not read a second time.
        Forget(button);
        return true;
    }

    bool SteerMovingAtk(out float heading)
    {
        if (HasRoom && hasRunTracer)
            return _FromRunTracer(out heading);
        // Must precede the test of ai, since it can change who steers.
        if (!HasRoom && isMyUnit && hybridAuto)
            HandOverSteering();
        if (ai)
            return _CalcAIMoving(out heading, out _) == AiMovingResult.Continue;
        heading = PadByte.ToHeading(padState);
        // A unit in a room that has neither a tracer nor AI stands still.
        return !HasRoom && isMyUnit && padState > 0;
    }

    /// <summary>
    /// The stick takes over at once; when it is let go, the AI resumes only if auto play is on.
    /// </summary>
    void HandOverSteering()
    {
        if (padState > 0)
            Automatic(false);
        else if (!ai && IsAutoPlayOn)
        {
            Automatic(true);
            _StartAIMoving(checkTarget: false, itsWithRun: false);
        }
    }

    void TwistTowardsAim()
    {
        if (animator.aniState is not { } main)
            return;
        float twist = Maths.ShortestAngle(Yaw, movingAtkRotation);
        float rate = MathF.Abs(twist) / 180;
        int left = movingAtkReloading ? ReloadTurnClips : TurnClips;
        // The main clip and one turn layer share the fade between them. At full fade, an aim 90
        // degrees off gives 0.5 to each; straight ahead the main clip has it all. The layer copies
        // the main clip's time to stay in step.
        main.Weight = movingAtkFade * (1 - rate);
        ShowOneOf(ExtraState(left + 1), ExtraState(left), twist > 0, rate * movingAtkFade)?.Time = main.Time;
    }

    /// <summary>Fills the weight that the attack's layers leave with standing or running, and ends the attack.</summary>
    void BlendWithWalk(bool moves)
    {
        var (running, standing) = (MainState(AniCat.Run), MainState(AniCat.Normal));
        // The exact comparison holds because MoveTowards stops on its goal.
        if (movingAtkFade == 1)
        {
            running?.Enabled = false;
            standing?.Enabled = false;
            return;
        }
        // Only a run clip that was off takes up the stored stride; doing so every frame would
        // freeze it.
        if (moves && running is { Enabled: false })
            running.Time = animator.lastRunElapsed;
        ShowOneOf(running, standing, moves, 1 - movingAtkFade);
        if (movingAtkStep != Lowering || movingAtkFade > 0)
            return;
        if (moves && running is not null)
            animator.lastRunElapsed = running.Time;
        animator.Play(AniCat.Normal, 0);
    }

    /// <summary>
    /// Either clip may be missing: the other is still switched, and the result is null if the one
    /// to show is absent.
    /// </summary>
    ClipState? ShowOneOf(ClipState? first, ClipState? second, bool isFirst, float weight)
    {
        var (shown, hidden) = isFirst ? (first, second) : (second, first);
        hidden?.Enabled = false;
        if (shown is not null)
            (shown.Enabled, shown.Weight, shown.Speed) = (true, weight, animator.timeScale);
        return shown;
    }
}
