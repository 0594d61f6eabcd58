namespace Tarnvale.Engine.Scenes;

/// <summary>Every live object: those of the loaded scenes and those kept across scenes.</summary>
public static class Stage
{
    static readonly List<(EngineObject Target, float Due)> doomed = [];

    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>Active or not, depth-first.</summary>
    public static IEnumerable<SceneObject> AllObjects() =>
        RootList.ToArray().SelectMany(root => root.SceneObject.Subtree());

    /// <summary>Tells every active component that the window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        foreach (var component in SceneObject.FindAllOfType<Component>())
            component.Notify(paused ? Hook.Paused : Hook.Resumed);
    }

    /// <summary>Destroys everything, running the destroy hooks, and sets the clocks back: for quitting, and for tests.</summary>
    public static void Reset()
    {
        DestroyRoots(keptToo: true);
        doomed.Clear();
        SceneLoader.Reset();
        FrameLoop.Reset();
        Clock.Reset();
    }

    /// <summary>Stops everything that is not kept across scenes, ahead of a change of scene.</summary>
    public static void DeactivateScene()
    {
        foreach (var root in RootList.Where(root => !root.SceneObject.IsKept).ToArray())
            root.SceneObject.SetActive(false);
    }

    internal static void DestroyRoots(bool keptToo)
    {
        // A destroy hook may create objects of its own; a second round takes those too.
        for (int round = 0; round < 2; round++)
        {
            var leaving = RootList.Select(root => root.SceneObject).Where(root => keptToo || !root.IsKept).ToArray();
            foreach (var root in leaving)
                root.SetActive(false);
            foreach (var root in leaving)
                EngineObject.DestroyNow(root);
        }
    }

    internal static void DestroyLater(EngineObject target, float delay) => doomed.Add((target, Clock.Time + delay));

    internal static void DestroyDue()
    {
        for (int i = 0; i < doomed.Count; i++)
            if (doomed[i].Due <= Clock.Time)
                EngineObject.DestroyNow(doomed[i].Target);
        doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }
}
