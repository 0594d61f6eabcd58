/*
 * Makes a unit follow the state that the room reports. DispatchNormal decodes a StateReport,
 * settles the path, AI mode, gauge and fall notice, then hands over to FollowReport, which steers
 * the run tracer, the weapon, the clip, the targets and AI movement. DispatchSyncFar carries just
 * a point and steers the tracer alone, apart from leaving poses other than standing and running.
 * Position thus has two sources: the tracer while the unit runs, and direct placement by
 * FollowAnimation otherwise.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Following the state and the position that the room reports.
public sealed partial class UnitAction
{
    /// <summary>
    /// Refilled by StateReport.Read and consumed by TakeReportedTargets within the same
    /// DispatchNormal call; its contents mean nothing between reports.
    /// </summary>
    readonly List<int> reportedUids = [];

    /// <summary>Whether a talk or a page has turned my hero, which the room knows nothing of.</summary>
    bool IsPosed => isMyUnit && (PageTalk.active || viewer && viewer.needRapidBeautifulZoom > 0);

    /// <summary>Whether a state report for a unit that does not exist yet tells of its death.</summary>
    public static bool DispatchNormal_DieCheck(byte version, VEventBuff buff) => (buff.Get<ushort>() & CHUNK_FALL) != 0;

    public void DispatchNormal(byte version, VEventBuff buff, bool tcp)
    {
        // While this flag is set the report is dropped whole, before anything is read from it.
        if (animator.occupyAniCatPlaying)
            return;
        var report = StateReport.Read(buff, reportedUids);
        if (InfoOf(report.Cat) is null)
        {
            Log.Error($"{Name} has no animation category {(int)report.Cat}");
            return;
        }

        EndPathByReport(report.Cat);
        // Must precede FollowReport, which tests ai to choose how a run is handled. A switch of
        // mode also rebuilds the basic chains, so the reported clip has to be applied on top of
        // that.
        Automatic(report.Has(CHUNK_NOW_AI));
        if (report.Gauge is { } gauge)
            RaiseGaugeTo(GaugeFromWire(gauge));
        if (report.FallPoints != 0)
            AnnounceFall(report.FallPoints, UnitManager.Find(report.KillerUid));
        FollowReport(report);
        NetLog.Received($"{NetLog.Channel(tcp)} << Action {report}");
    }

    public void DispatchSyncFar(VEventBuff buff)
    {
        var point = StateReport.ReadPoint(buff);
        if (die)
            return;
        if (animator.cat is not (AniCat.Normal or AniCat.Run))
            animator.Play(AniCat.Normal, 0);
        // The distance is squared, so the limit is 1 unit: an offset of (0.6, 0.6) gives 0.72 and
        // stops at the point, while (1, 1) gives 2 and starts a straight run towards it.
        if (Vector2.DistanceSquared(point, GetPos) < 1)
            StopTracer(point);
        else
            StartTracer(GetPos, (point - GetPos).Normalized);
    }

    void FollowReport(in StateReport report)
    {
        bool runsInAttack = report.Has(CHUNK_RUN_IN_ATK);
        // A unit runs either in the Run category or, with the run-in-attack bit, while another
        // clip plays. With the AI-moving bit as well, _StartAIMoving drives it below instead of a
        // tracer with a fixed direction.
        bool runs = runsInAttack || report.Cat == AniCat.Run;
        bool approaches = runs && report.Has(CHUNK_AI_MOVING);
        if (runsInAttack)
            animator.Play(report.Cat, 0);
        if (approaches && !ai)
            Log.Error("AiMoving but Not Ai");
        else if (runs && !approaches)
        {
            StartTracer(report.Position, MathV.DegreeDir(report.Angle ?? 0));
            RiseToRun();
        }

        FollowWeapon(report.LostWeapon);
        // A moving attack reported without the run bit means that the unit now shoots standing, so
        // its tracer is told where to stop.
        if (!runsInAttack && IsMovingAtk(report.Cat))
            StopTracer(report.Position);
        // A plain run takes over just the pad state, and keeps the old one if none is reported;
        // the pose is left to RiseToRun or the unit's chain. FollowAnimation, in contrast, resets
        // an unreported pad state to 0.
        if (runs && !runsInAttack)
            actionPadState = report.Pad ?? actionPadState;
        else if (report.Has(CHUNK_ANI_CHANGED))
            FollowAnimation(report);

        if (report.Has(CHUNK_FALL))
            Fall();
        if (report.Has(CHUNK_TARGET_UID))
            TakeReportedTargets();
        if (approaches)
        {
            // The room's direction and distance are assigned after the call so that they are the
            // values that stand.
            _StartAIMoving(checkTarget: false, itsWithRun: report.Cat == AniCat.Run);
            (aiDirection, aiBestDistance) = (report.AiDirection, report.AiBestDistance);
        }
    }

    /// <summary>
    /// A run is otherwise taken up by the unit's own chain once its pose ends or listens for the joystick. A looping
    /// pose that does neither, such as sitting, would stay seated while the room walked the unit away.
    /// </summary>
    void RiseToRun()
    {
        if (
            !ai
            && animator.cat != AniCat.Run
            && animator.hasRun
            && !IsWaitRun
            && animator.aniState is { Wrap: ClipWrap.Loop }
        )
            animator.Play(AniCat.Run, 0);
    }

    void FollowAnimation(in StateReport report)
    {
        if (report.Cat == AniCat.Normal)
        {
            StopTracer(report.Position);
            // Has to run before the normal clip is played, because it recognises an arrival by the
            // animator still being in Run.
            GreetAwaitedNpc();
        }
        // Catches up while the animator still holds the old clip; once the new one plays, the
        // event number would be applied to the wrong clip.
        if (report.LastEvent is { } lastEvent)
            CatchUpEvents(lastEvent);
        // A roll that cuts into an attack before its chain accepts a new action also cuts off the
        // attack's effects.
        if (report.Cat == AniCat.Roll && Has(steps.WaitImmediateRoll) && !isWaitAction)
            InterruptEffects();

        if (report.EmotionId is { } emotion)
            PlayReportedEmotion(emotion, report.Angle);
        else if (report.Cat == animator.cat)
            animator.PlayRewind(report.Cat);
        else
            animator.Play(report.Cat, report.Cat == AniCat.Normal ? 0.15f : 0);
        animator.animationUid = report.AnimationUid;
        actionPadState = report.Pad ?? 0;

        // While a run tracer is active it owns the position, and placing the unit here would
        // compete with it.
        if (report.Has(CHUNK_POS_CHANGED) && !hasRunTracer)
            PlaceByRoom(report.Position);
        if (report.Angle is { } angle && !IsPosed)
            Face(angle);
    }

    void PlayReportedEmotion(byte id, float? angle)
    {
        if (angle is not null)
            Face(angle.Value);
        if (DictCostumeEmotion.Get(id) is { } emotion)
            animator.PlayEmotionRewind(emotion, false);
        else
            Log.Error($"There is no costume emotion {id}");
    }

    void PlaceByRoom(Vector2 point)
    {
        PlaceAt(point);
        // On a cube field only a stable cube is remembered as safe; an unstable or missing one
        // stores NoCube.
        if (field is FieldCube arena)
            lastSafeCubePos = arena.IncludedCube(point) is { stable: true } cube ? cube.hash : NoCube;
        else if (isMyUnit && field is Field road)
            EnterGateUnderfoot(road);
    }

    /// <summary>Fires the clip's events up to the last one that the room has run.</summary>
    void CatchUpEvents(byte lastEvent)
    {
        // The event data is shared with the animator, so the effect and geometry of earlier events
        // are cleared first. The indexer goes by reference, which lets the progress made here
        // carry over.
        var data = animator.eventData;
        (data.effect, data.geometry) = (null, null);
        animator.eventRunner?.RunTo(ref animator.eventIndexer, lastEvent, data);
    }

    void EndPathByReport(AniCat cat)
    {
        if (!unitPath || unitPath.arrived)
            return;
        // Marks the path as done for any reported category, but OnArrived runs only when my own
        // unit comes to the normal pose.
        unitPath.arrived = true;
        if (isMyUnit && cat == AniCat.Normal)
            unitPath.OnArrived();
    }

    void GreetAwaitedNpc()
    {
        if (!isMyUnit || animator.cat != AniCat.Run || TownPathInfo.terminatedUnitMove)
            return;
        if (TownPathInfo.autoGreetingNpc is not { } npc)
            return;
        Log.Info(STR.GREEN($"Arrived and OnGreeting({npc.name})"));
        Meeting.OnGreeting(npc);
        TownPathInfo.autoGreetingNpc = null;
    }

    static float GaugeFromWire(byte rate) => VArchive.FromRateByte(rate) * DictStatic.MaxSG;

    /// <summary>Sets the gauge, showing a gain as such.</summary>
    void RaiseGaugeTo(float value)
    {
        // Only a gain goes through mp.Add; SetGauge then fixes the exact value. From 30 to 50, Add
        // gets 20 and SetGauge 50; from 50 to 30, only SetGauge runs.
        if (mp && Gauge < value)
            mp.Add(value - Gauge);
        SetGauge(value);
    }

    void AnnounceFall(int points, UnitAction? killer)
    {
        // True when someone else falls while my unit exists and is neither dead nor falling.
        bool scores = !isMyUnit && UnitManager.myUnit is { die: false, isFalling: false };
        world.survival?.requested.Add(
            killer is null
                ? new(scores, points, animator.nickname)
                : new(scores && killer.isMyUnit, scores, points, 0, killer.animator.nickname, animator.nickname)
        );
    }

    void FollowWeapon(Vector2? lostAt)
    {
        // The report restates the weapon each time: a point means lost, null means held. Acting
        // only on a difference from lostWeapon keeps repeated reports from losing or recovering it
        // twice.
        if (lostAt is { } point && !lostWeapon)
            _LostWeapon(point);
        else if (lostAt is null && lostWeapon)
            _RecoverWeapon();
    }

    void TakeReportedTargets()
    {
        // The reported list replaces the old targets, so an empty list leaves none.
        ClearTarget();
        foreach (int uid in reportedUids)
            AddTarget(uid);
    }

    void StartTracer(Vector2 start, Vector2 direction)
    {
        if (runTracer is null)
        {
            runTracer = new(start, direction, stat);
            return;
        }
        runTracer.Reset(start, direction);
        NetLog.Note("Reset RunTracer");
    }

    void StopTracer(Vector2 point)
    {
        if (runTracer is null)
            return;
        (runTracer.isStop, runTracer.stopPosition) = (true, point);
        NetLog.Note("Last RunTracer");
    }
}
