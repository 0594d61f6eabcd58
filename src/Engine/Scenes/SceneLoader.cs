namespace Tarnvale.Engine.Scenes;

/// <summary>Changes scenes, always between two frames. A scene is a template whose root's children become roots.</summary>
public static class SceneLoader
{
    static readonly List<SceneLoad> loads = [];

    /// <summary>Raised once a scene's creation hooks have run.</summary>
    public static event Action<SceneLoad>? Loaded;

    /// <summary>The last scene that replaced another.</summary>
    public static string CurrentName { get; private set; } = "";

    public static string LogLineOf(string scene) => $"The scene '{scene}' begins.";

    /// <summary>Activates the scene at the start of the next frame.</summary>
    public static SceneLoad Load(string name, bool additive = false)
    {
        var load = LoadAsync(name, additive);
        load.Progress = SceneLoad.Prepared;
        return load;
    }

    /// <summary>Builds the scene in the next frame and activates it in a later one.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false)
    {
        loads.Add(new(name, additive));
        return loads[^1];
    }

    internal static void Step()
    {
        if (loads.Count == 0)
            return;
        foreach (var load in loads.ToArray())
        {
            if (AssetStore.Find<Template>(load.Name) is not { } scene)
            {
                Log.Error($"No scene is named '{load.Name}'");
                Finish(load);
            }
            else if (load.Progress < SceneLoad.Prepared)
            {
                _ = scene.Root;
                load.Progress = SceneLoad.Prepared;
            }
            else if (load.AllowActivation)
                Activate(load, scene);
        }
    }

    internal static void Reset()
    {
        loads.Clear();
        CurrentName = "";
    }

    static void Activate(SceneLoad load, Template scene)
    {
        Finish(load);
        if (!load.IsAdditive)
        {
            Stage.DestroyRoots(keptToo: false);
            Clock.BeginScene();
            CurrentName = load.Name;
            Log.Info(LogLineOf(load.Name));
        }
        SubtreeCopier.Copy(scene.Root).EnterChildrenAsRoots();
        Loaded?.Invoke(load);
    }

    static void Finish(SceneLoad load)
    {
        loads.Remove(load);
        load.Progress = 1;
    }
}
