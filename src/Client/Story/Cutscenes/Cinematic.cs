namespace Tarnvale.Client.Story;

/// <summary>Plays a field's cutscene scripts. It prepares everything that they need once, and lives with the scene.</summary>
public sealed partial class Cinematic : Component
{
    static readonly Vector2 ShutterScale = new(1.5f, 25f / 18);

    public static Cinematic? single;

    [Authored]
    Camera camera;

    [Authored]
    Canvas canvas;

    readonly Dictionary<string, CinematicResources> resources = [];
    readonly Dictionary<string, CinemaScenario> scenarioes = [];
    readonly HashSet<TextAsset> loadedScripts = [];

    /// <summary>The hero's unit resource name.</summary>
    string filter = "";

    /// <summary>Those of the script that was loaded last.</summary>
    string[] scenarioNames = [];
    CinematicResources activatedResources = null!;

    /// <summary>The cutscene's local space: the parent of its units, camera rigs and free lights.</summary>
    public Transform trProps { get; private set; } = null!;

    public static bool isPlaying => single && single.SceneObject.ActiveSelf;

    /// <summary>Where there is a cutscene, monsters think only while it waits for them to be beaten.</summary>
    public static bool AIUnable() => single && single.waitState != WaitState.Clear;

    public static void Activate(TextAsset[] tas, string filter)
    {
        if (single)
            return;
        if (AccountData.CurrentUnit is { uidUnit: not -1 } hero)
            HeroLooks.LendToPresets(hero);
        single = WorldRes.single.cinematic.Instantiate<Cinematic>();
        single.Name = "Cinematic";
        single._Activate(tas, filter);
        World.single.noIdle = true;
    }

    /// <param name="scenarioName">Empty for the first scenario of the script that was loaded last.</param>
    public static void Run(string scriptName, string? scenarioName)
    {
        if (single && !isPlaying)
            single._Run(
                scriptName,
                scenarioName is { Length: > 0 } ? scenarioName : single.scenarioNames.FirstOrDefault("")
            );
    }

    /// <summary>For authors: reads a loaded script's scenarios again, and starts the one that is playing afresh.</summary>
    public static void Reload(TextAsset ta)
    {
        if (!single || !single.loadedScripts.Contains(ta))
            return;
        Log.Info($"Reload Cinematic '{STR.YELLOW(ta.Name)}'");
        single._LoadScenario(single.Read(ta));
        if (isPlaying)
            single.Restart();
    }

    /// <summary>Leaves the prologue for the tutorial dungeon.</summary>
    public void ReloadScene()
    {
        if (ThisApp.runInBattleScene || ThisApp.runInSelectCharScene)
            return;
        GamePlayInfo.SetupForTutorialGrave();
        if (PageUpdater.useIOSPack)
            SceneLoader.Load("ShowVideo");
        else
            SceneChanger.LoadBattleScene();
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
    }

    void _Activate(TextAsset[] tas, string filter)
    {
        this.filter = filter;
        trProps = new SceneObject("CinematicProps").Transform;
        canvas.FitToScreen();
        foreach (var ta in tas)
        {
            loadedScripts.Add(ta);
            var script = Read(ta);
            _LoadRes(ta.Name, script);
            _LoadScenario(script);
            Log.Info($"{STR.YELLOW(ta.Name)} activated");
        }

        rtShutter.Size = canvas.UIRect.Size * ShutterScale;
        subtitle.Enabled = false;
        ShowStage(false);
        if (!Option.voice)
            asSpeak.Volume = 0;
    }

    CinemaScript Read(TextAsset ta) => new(ta.Text, filter, (line, fault) => Log.Error($"{fault} ({ta.Name}:{line})"));

    void _LoadRes(string key, CinemaScript script)
    {
        if (!resources.ContainsKey(key))
            resources[key] = new(script.resources, canvas.UIRect, trProps);
    }

    void _LoadScenario(CinemaScript script)
    {
        scenarioNames = [.. script.scenarios.Select(scenario => scenario.name)];
        foreach (var scenario in script.scenarios)
            scenarioes[scenario.name] = scenario;
    }

    void ShowStage(bool shown)
    {
        SceneObject.SetActive(shown);
        camera.Enabled = canvas.Enabled = shown;
    }

    /// <summary>Logs what a script names but does not have.</summary>
    static T? Require<T>(Dictionary<string, T> prepared, string id, string kind)
        where T : class
    {
        if (!prepared.TryGetValue(id, out var found))
            Log.Error($"Can not found {kind} '{id}'");
        return found;
    }
}
