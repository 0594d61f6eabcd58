/*
 * Drives one frame from Run, which calls the scene loader, the subscribed systems, the four step
 * lists and the routines in a fixed order. Components come in through Enlist, which queues those
 * that need a start hook and offers each one to the step lists. RunSteps empties that queue before
 * it runs a list, so a component's start hook comes ahead of its first step.
 */
namespace Tarnvale.Engine.Scenes;

/// <summary>One frame: scene changes, input, fixed steps, frame steps, routines, poses, late steps, drawing.</summary>
public static class FrameLoop
{
    static readonly StepList fixedSteps = new(Hook.FixedStep);
    static readonly StepList frameSteps = new(Hook.Frame);
    static readonly StepList poses = new(Hook.Pose);
    static readonly StepList lateSteps = new(Hook.LateFrame);
    static readonly List<Component> unstarted = [];
    /// <summary>
    /// Indexed by the value of FramePhase, so a new phase needs a list here too; each list stays
    /// sorted by Order.
    /// </summary>
    static readonly List<(int Order, Action Run)>[] systems =
    [
        [],
        [],
        [],
    ];
    static float fixedBacklog;

    /// <summary>Adds a system, once however often it is asked; a lower order runs earlier in its phase.</summary>
    public static void Subscribe(FramePhase phase, Action system, int order = 0)
    {
        var list = systems[(int)phase];
        // Goes in behind entries of equal or lower order: a new 0 among 0, 0, 5 lands at index 2.
        if (!list.Contains((order, system)))
            list.Insert(list.Count(other => other.Order <= order), (order, system));
    }

    public static void Unsubscribe(FramePhase phase, Action system) =>
        systems[(int)phase].RemoveAll(entry => entry.Run == system);

    public static void Run(float realSeconds)
    {
        Clock.Advance(realSeconds);
        SceneLoader.Step();
        StartNewcomers();
        RunSystems(FramePhase.Input);
        RunFixedSteps();
        RunSteps(frameSteps);
        StartNewcomers();
        Routine.ResumeAll(endOfFrame: false);
        RunSteps(poses);
        RunSteps(lateSteps);
        StartNewcomers();
        // Due objects still take this frame's late steps, but are destroyed before the AfterLate
        // and Draw systems run.
        Stage.DestroyDue();
        RunSystems(FramePhase.AfterLate);
        RunSystems(FramePhase.Draw);
        Routine.ResumeAll(endOfFrame: true);
        Log.Deliver();
    }

    internal static void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Add(component);
        fixedSteps.Enlist(component);
        frameSteps.Enlist(component);
        poses.Enlist(component);
        lateSteps.Enlist(component);
    }

    /// <summary>However many of them run at once, at a crowd's busiest, the step lists hold them without growing.</summary>
    internal static void MakeRoomFor(Component component)
    {
        foreach (var steps in (ReadOnlySpan<StepList>)[fixedSteps, frameSteps, poses, lateSteps])
            steps.MakeRoomFor(component);
    }

    internal static void Forget(Component component)
    {
        foreach (var steps in (ReadOnlySpan<StepList>)[fixedSteps, frameSteps, poses, lateSteps])
            steps.Forget(component);
    }

    internal static void Reset() => fixedBacklog = 0;

    /// <summary>
    /// With a FixedDelta of 0.02 and no backlog, a frame of 0.05 runs two steps and carries 0.01
    /// over. Clock.Delta holds the fixed value during those steps and must be put back for the
    /// frame steps.
    /// </summary>
    static void RunFixedSteps()
    {
        float frameDelta = Clock.Delta;
        for (fixedBacklog += frameDelta; fixedBacklog >= Clock.FixedDelta; )
        {
            fixedBacklog -= Clock.Delta = Clock.FixedDelta;
            RunSteps(fixedSteps);
        }
        Clock.Delta = frameDelta;
    }

    static void RunSteps(StepList steps)
    {
        StartNewcomers();
        steps.Run();
    }

    static void StartNewcomers()
    {
        // A start hook may enlist more components; rereading Count starts those in the same pass.
        for (int i = 0; i < unstarted.Count; i++)
            unstarted[i].RunStartHook();
        unstarted.Clear();
    }

    static void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            // Caught for each system, so one that throws does not keep the rest from running.
            try
            {
                list[i].Run();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
