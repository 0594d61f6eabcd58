/*
 * Pins down when and in what order components get their hooks and routines are stepped, and how
 * objects and scenes come and go. Probe and Forever write each call into one static list, and
 * TakeCalls returns it as a line of text and empties it, so each check sees only what happened
 * since the last. Hooks that fire at once are checked before a frame is run, and deferred ones
 * after RunFrames.
 */
namespace Tarnvale.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    static readonly List<string> calls = [];

    /// <summary>
    /// The list is static and outlives the test instance, so each test starts by dropping what an
    /// earlier one left.
    /// </summary>
    public LifecycleTests() => calls.Clear();

    static string TakeCalls()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    /// <summary>
    /// Creation and enabling happen inside AddComponent, and a routine runs to its first yield as
    /// soon as it is started. OnStarted waits for the first frame, where the routine resumes
    /// between OnFrame and OnPose.
    /// </summary>
    [Fact]
    public void HooksRunInTheirOrder()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        Assert.Equal("a.created a.enabled", TakeCalls());
        probe.StartRoutine(Forever());
        RunFrames(1, 0.1f);
        Assert.Equal("routine a.started a.fixed a.frame routine a.pose a.late", TakeCalls());

        // Destroy only marks the object: it still counts as alive, gets one whole frame and goes
        // at its end. The second frame adds nothing.
        EngineObject.Destroy(probe.SceneObject);
        Assert.True(probe);
        RunFrames(2);
        Assert.Equal("a.frame routine a.pose a.late a.disabled a.destroyed", TakeCalls());
        Assert.False(probe);
    }

    /// <summary>
    /// A routine started on an inactive object is done at once and never runs its body. Creation
    /// itself waits for the first activation. The parent's state leaves the child's own flags
    /// untouched, so both are still true at the end.
    /// </summary>
    [Fact]
    public void AnInactiveObjectGetsNoHookUntilItIsActivated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var probe = new SceneObject("a", parent.Transform).AddComponent<Probe>();
        Assert.True(probe.StartRoutine(Forever()).IsDone);
        RunFrames();
        Assert.Equal("", TakeCalls());

        parent.SetActive(true);
        parent.SetActive(false);
        Assert.Equal("a.created a.enabled a.disabled", TakeCalls());
        Assert.True(probe.SceneObject.ActiveSelf && probe.Enabled);
    }

    /// <summary>
    /// Forever never ends by itself, so IsDone can only mean that the routine was stopped.
    /// Deactivating the object stops it without waiting for a frame.
    /// </summary>
    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivatingOrBeingStopped()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        var routine = probe.StartRoutine(Forever());
        probe.Enabled = false;
        RunFrames();
        Assert.False(routine.IsDone);
        probe.SceneObject.SetActive(false);
        Assert.True(routine.IsDone);

        probe.SceneObject.SetActive(true);
        // The probe is still disabled here, since reactivating the object does not enable it; its
        // routines start all the same.
        Routine[] routines =
        [
            probe.StartRoutine(Forever()),
            probe.StartRoutine(Forever()),
            probe.StartRoutine(Forever()),
        ];
        probe.StopRoutine(routines[0]);
        Assert.Equal([true, false, false], routines.Select(each => each.IsDone));
        probe.StopAllRoutines();
        Assert.All(routines, each => Assert.True(each.IsDone));
    }

    /// <summary>
    /// The outer routine goes on only when the inner one has ended. At scale 0 real time still
    /// passes, so the inner wait finishes, but the scaled wait after it stands still until the
    /// scale is 1 again.
    /// </summary>
    [Fact]
    public void NestedWaitsFollowTheirOwnClocks()
    {
        static IEnumerator Inner()
        {
            yield return Wait.RealSeconds(0.1f);
            calls.Add("real");
        }
        static IEnumerator Outer()
        {
            yield return Inner();
            yield return Wait.Seconds(0.1f);
            calls.Add("scaled");
        }
        Clock.Scale = 0;
        new SceneObject().Transform.StartRoutine(Outer());
        RunFrames(20);
        Assert.Equal("real", TakeCalls());
        Clock.Scale = 1;
        RunFrames(6);
        Assert.Equal("scaled", TakeCalls());
    }

    /// <summary>
    /// The thrower is added last but steps first because of its order of -1. The first frame gives
    /// two errors, one from its hook and one from the failing routine. In the second frame the
    /// thrower is called again and the other routine still runs, while the failed one stays ended.
    /// </summary>
    [Fact]
    public void AnEarlyTypeStepsFirstAndAnExceptionEndsOnlyItsHookOrRoutine()
    {
        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException();
        }
        var probe = new SceneObject("a").AddComponent<Probe>();
        new SceneObject("b").AddComponent<EarlyThrower>();
        var failing = probe.StartRoutine(Failing());
        probe.StartRoutine(Forever());
        RunFrames();
        Assert.Contains("early a.frame", TakeCalls());
        Assert.Equal(2, Errors.Count);
        Assert.True(failing.IsDone);

        RunFrames();
        Assert.Equal("early a.frame routine a.pose a.late", TakeCalls());
    }

    /// <summary>
    /// Both probes get their first hooks while TwinMaker is still being created. The destroyed one
    /// takes part in the whole next frame before it goes, and its twin stays.
    /// </summary>
    [Fact]
    public void ComponentsComeAndGoAtRunTimeAndQuittingEndsEveryOne()
    {
        var twins = new SceneObject("a").AddComponent<TwinMaker>().SceneObject;
        Assert.Equal("a.created a.enabled a.created a.enabled", TakeCalls());
        var probes = twins.GetComponents<Probe>();
        Assert.Equal(2, probes.Length);

        EngineObject.Destroy(probes[0]);
        RunFrames();
        Assert.Equal(
            "a.started a.started a.frame a.frame a.pose a.pose a.late a.late a.disabled a.destroyed",
            TakeCalls()
        );
        Assert.Same(probes[1], Assert.Single(twins.GetComponents<Probe>()));

        var parent = new SceneObject("parent") { Tag = "kept" };
        new SceneObject("b", parent.Transform).AddComponent<Probe>();
        parent.KeepAcrossScenes();
        parent.SetActive(false);
        Assert.Equal("b.created b.enabled b.disabled", TakeCalls());
        Assert.Empty(SceneObject.FindAllWithTag("kept"));
        Assert.Same(parent, Assert.Single(SceneObject.FindAllWithTag("kept", includeInactive: true)));
        Assert.Equal(2, SceneObject.FindAllOfType<Probe>(includeInactive: true).Count);

        // A reset ends kept objects too. The second probe was disabled along with its parent, so
        // it gets only its destroyed hook.
        Stage.Reset();
        Assert.Equal("a.disabled a.destroyed b.destroyed", TakeCalls());
    }

    /// <summary>
    /// DestroyNow takes a child out at once. An enumeration by plain index would then find "c" at
    /// index 1 after "a" had gone, and skip "b".
    /// </summary>
    [Fact]
    public void ChildrenCanBeDestroyedWhileTheyAreEnumerated()
    {
        var parent = new SceneObject().Transform;
        SceneObject[] children = [new("a", parent), new("b", parent), new("c", parent)];
        foreach (var child in parent)
            EngineObject.DestroyNow(child.SceneObject);
        Assert.Equal(0, parent.ChildCount);
        Assert.All(children, child => Assert.False(child));
    }

    /// <summary>
    /// While activation is held back, loading stops at Prepared and the old scene lives on. Once it
    /// is allowed, one frame ends the old objects before it creates the new ones, spares the kept
    /// one and starts the scene's time again from 0.
    /// </summary>
    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButKeptObjects()
    {
        AddFile("Next.xml", """<Scene><Object name="new"><Probe/></Object></Scene>""");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var old = new SceneObject("old").AddComponent<Probe>();
        var load = SceneLoader.LoadAsync("Next");
        load.AllowActivation = false;
        RunFrames(5);
        Assert.True(old && load.Progress == SceneLoad.Prepared);

        // Drops the hooks the old probe logged while waiting, so that the next text begins with
        // the change of scene.
        calls.Clear();
        load.AllowActivation = true;
        RunFrames();
        Assert.StartsWith("old.disabled old.destroyed new.created new.enabled new.started", TakeCalls());
        Assert.True(kept && load.IsDone && Clock.SceneTime == 0);
    }

    /// <summary>
    /// Logs before it yields, so starting it already leaves one entry.
    /// </summary>
    static IEnumerator Forever()
    {
        while (true)
        {
            calls.Add("routine");
            yield return null;
        }
    }

    /// <summary>
    /// Logs each hook under its object's name, so that the order can be followed across several
    /// objects.
    /// </summary>
    sealed class Probe : Component
    {
        protected override void OnCreated() => calls.Add($"{Name}.created");

        protected override void OnEnabled() => calls.Add($"{Name}.enabled");

        protected override void OnStarted() => calls.Add($"{Name}.started");

        protected override void OnFixedStep() => calls.Add($"{Name}.fixed");

        protected override void OnFrame() => calls.Add($"{Name}.frame");

        protected override void OnPose() => calls.Add($"{Name}.pose");

        protected override void OnLateFrame() => calls.Add($"{Name}.late");

        protected override void OnDisabled() => calls.Add($"{Name}.disabled");

        protected override void OnDestroyed() => calls.Add($"{Name}.destroyed");
    }

    /// <summary>Adds two probes beside itself while it is being created.</summary>
    sealed class TwinMaker : Component
    {
        protected override void OnCreated()
        {
            SceneObject.AddComponent<Probe>();
            SceneObject.AddComponent<Probe>();
        }
    }

    /// <summary>
    /// A component without this attribute steps after one with -1, whichever was added first.
    /// </summary>
    [StepOrder(-1)]
    sealed class EarlyThrower : Component
    {
        protected override void OnFrame()
        {
            calls.Add("early");
            throw new InvalidOperationException();
        }
    }
}
