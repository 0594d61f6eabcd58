namespace Tarnvale.Client.App;

/// <summary>
/// The one place where the game finds assets by name. It readies the strings, the sound players and the tables, and
/// stays across scenes until a restart.
/// </summary>
public partial class AssetMgr : Component
{
    public static AssetMgr obj = null!;

    /// <summary>True when assets come from the downloaded packs; false takes whatever is mounted.</summary>
    public static bool useBundle;
    public static bool ready;

    [Authored]
    public PartNeighbor[] partNeighbor = [];

    /// <summary>Why the manager will never be <see cref="ready"/>; null while nothing has gone wrong.</summary>
    public TableError? LoadError { get; private set; }

    public int TableCount => bundleText.Count;

    /// <summary>Gives a manager that is ready at once, over what is mounted: for tools that skip the update flow.</summary>
    public static AssetMgr CreateReady()
    {
        if (obj)
            DestroyNow(obj.SceneObject);
        useBundle = false;
        var manager = new SceneObject(nameof(AssetMgr)).AddComponent<AssetMgr>();
        manager.StopAllRoutines();
        RunToEnd(manager.Load());
        return manager;
    }

    protected override void OnCreated()
    {
        if (obj)
        {
            Destroy(SceneObject);
            return;
        }
        (obj, ready) = (this, false);
        SceneObject.KeepAcrossScenes();
        StartRoutine(Load());
    }

    protected override void OnDestroyed()
    {
        if (obj == this)
            (obj, ready) = (null!, false);
    }

    protected virtual IEnumerator Load()
    {
        yield return null;
        if (!useBundle && ClientSettings.PackFolder is { Length: > 0 } folder)
            AddBundlesOf(folder);
        yield return ReadAddresses();

        Languages.InitNatCode();
        LanguageLoc.Current.LoadStrings();
        AddSoundPlayers();

        yield return Dict.Load(GetText);
        LoadError = Dict.LoadError;
        ready = LoadError is null;
    }

    static void RunToEnd(IEnumerator steps)
    {
        while (steps.MoveNext())
            if (steps.Current is IEnumerator inner)
                RunToEnd(inner);
    }

    /// <summary>One list a frame, so that the loading screen keeps drawing. The load test's robots need only the texts.</summary>
    IEnumerator ReadAddresses()
    {
        foreach (var list in AddressLists)
        {
            list.Read();
            if (list == bundleText && !UsesAddresses && Robots.activated)
                yield break;
            yield return null;
        }
    }

    void AddSoundPlayers()
    {
        SceneObject.AddComponent<Sound>();
        SceneObject.AddComponent<Music>();
        Sound.loadMethod = GetSound;
        Music.loadMethod = GetMusic;
    }
}
