/*
 * Gives play tests a world that loads, fights and reports, with frames driven by hand. The
 * constructor resets static state, mounts the assets, signs a hero in and starts the connection; a
 * test then adjusts the assets if it needs to and calls Play, or Load where the start should fail.
 * Pass and PassUntil move the game on, while Report and Requests read what reached the server.
 * Dispose has to undo the static hooks and mounts, which outlive the test.
 */
namespace Tarnvale.Client.Tests;

/// <summary>
/// Takes the world through its real load, with the game's tables, on <see cref="TestRoad"/> and with units that have
/// no looks. The HUD is the real one; the camera does not run. A scripted server hears the reports.
/// </summary>
public abstract class PlaySceneTest : SessionFixture
{
    const float Frame = 0.02f;

    protected World world = null!;

    readonly ScriptedServer server = new();
    readonly BareAssets assets = new();

    protected PlaySceneTest()
    {
        // Both dice are fixed, so that a run repeats itself.
        Rng.Seed(3);
        FightRolls.Seed = 3;
        // Statics outlive a test, so what an earlier one left in pages and input is cleared before
        // anything loads.
        PageRurivUdere.SGInfo = null;
        ComponentTypes.Register(typeof(World).Assembly);
        InputQueue.Reset();
        PageBattle.ClearCachedUi();
        AssetStore.Mount(HudSources.Shared);
        AssetStore.Mount(assets);
        AccountData.CurrentUnit = SignInWithHero();
        AccountData.MissionInfo.rewarded.Add(AccountData.Mission.firstStoryID);
        // The event is static: without the removal in Dispose, the next test's load would build
        // its road twice.
        SceneLoader.Loaded += BuildRoad;
        VGameClient.Obj.SetServerIPPort("127.0.0.1", server.Port);
        // Connecting is a routine and advances only as frames pass.
        new SceneObject("Connecting").Transform.StartRoutine(Net.ConnectNetClient(VGameClient.Obj));
    }

    /// <summary>
    /// Null until the load has built the hero.
    /// </summary>
    protected static UnitAction Me => UnitManager.myUnit!;
    /// <summary>
    /// A fresh list at each read; it does not change when a unit dies afterwards, and indexes shift
    /// between reads.
    /// </summary>
    protected static List<UnitAction> Living => [.. UnitManager.GetEnemy().Where(unit => !unit.die)];

    /// <summary>All but those about the bones, clips, sounds and camera rigs that this scene lacks.</summary>
    protected List<string> Errors
    {
        get
        {
            // Other threads may write to the log, so the list is completed before the lock is let
            // go.
            lock (log)
                return
                [
                    .. log.Where(line => line.Level >= LogLevel.Error && !IsAboutLooks(line.Text))
                        .Select(line => line.Text + line.StackTrace),
                ];
        }
    }

    public override void Dispose()
    {
        SceneLoader.Loaded -= BuildRoad;
        // The client closes before its server is disposed at the end.
        VGameClient.Obj.Close();
        AssetStore.Unmount(assets);
        AssetStore.Unmount(HudSources.Shared);
        base.Dispose();
        server.Dispose();
    }

    /// <summary>Makes the scenery consist of pieces with these names.</summary>
    protected void SetScenery(params string[] pieces) => assets.Pieces = pieces;

    /// <summary>
    /// Holds one name only, so a second call replaces the first. Call it before the load, which is
    /// when models are read.
    /// </summary>
    protected void RemoveModel(string resource) => assets.Missing = resource;

    protected void Play(short dungeon)
    {
        GamePlayInfo.SetupForDungeon(dungeon);
        Load();
        PassUntil(() => world.play);
        // Done after the wait, because the hero does not exist earlier.
        Me.renderer.smr = new SceneObject("mesh", Me.Transform).AddComponent<SkinnedMeshRenderer>();
        Me.renderer.smr.Material = new Material(Shader.Find("Figure"));
    }

    protected void Load()
    {
        // The camera, the unit roster and the shared resources are in place before the Play
        // template is instantiated, since the world and its units reach them through statics.
        new SceneObject("Camera").AddComponent<Camera>().IsMain = true;
        new SceneObject("Roster").AddComponent<UnitManager>();
        var backstage = new SceneObject("Backstage");
        // Switched off before anything is added, so the parts kept here can be referred to without
        // being active in the scene.
        backstage.SetActive(false);
        AssetMgr.obj = backstage.AddComponent<AnyAsset>();
        var shared = WorldRes.single = backstage.AddComponent<WorldRes>();
        (shared.groundHp, shared.nickTape) = (Template.Load("GroundHP"), Template.Load("NickTape"));
        (shared.titleMsg, shared.atkButtons) = (Template.Load("TitleMsg"), []);
        shared.brightCoverShader = Shader.Find("Cover/Bright");
        // One texture for each preset, so that a lookup by preset stays in range.
        shared.brightCoverTextures = [.. Enum.GetValues<WorldRes.Preset>().Select(_ => Texture.White)];

        world = Template.Load("Play").Instantiate<World>();
        world.viewer.coolBlur = null!;
        world.viewer.cgNickTape = backstage.AddComponent<CanvasGroup>();
        var breaker = world.viewer.envBreaker = Part<EnvBreaker>();
        var quad = Part<MeshRenderer>();
        quad.Material = new Material(Shader.Find("Scenery"));
        (breaker.camera, breaker.virtualWorld) = (Part<Camera>(), quad.Transform);
        Viewer.setLastPos = true;

        T Part<T>()
            where T : Component, new() => new SceneObject("", backstage.Transform).AddComponent<T>();
    }

    protected static void Pass(float seconds = 0)
    {
        // Time is rounded to whole frames, and at least one runs: Pass() is one frame, Pass(0.5f)
        // is 25.
        for (int frame = 0; frame < Math.Max(1, MathF.Round(seconds / Frame)); frame++)
        {
            InputQueue.Poll();
            FrameLoop.Run(Frame);
        }
    }

    protected void PassUntil(Func<bool> condition)
    {
        // The condition is tested before the first frame, so no time passes if it already holds.
        // The limit of 3000 frames is 60 seconds of play.
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3000, "The awaited state never came\n" + string.Join('\n', Errors));
            Pass();
        }
    }

    /// <summary>The one report of that kind, once a second has had its time to come too.</summary>
    protected VEventBuff Report(EEventID id)
    {
        // Waits for the first report, then gives a duplicate five seconds to be sent; a duplicate
        // makes the count 2 and fails.
        RunUntil(() => server.Count(id) > 0, 0.05f);
        Pass(5);
        Assert.Equal(1, Requests(id));
        return server.BodyOf(id);
    }

    /// <summary>How many requests of that kind the game server has had, counted once a later one has arrived.</summary>
    protected int Requests(EEventID id)
    {
        // The list request is a marker: the connection keeps order, so once it has arrived, so has
        // everything sent before it. Earlier calls left markers too, hence the comparison with the
        // count before. Asking for the marker's own kind would count the marker as well.
        int before = server.Count(EEventID.eGS_PVP_LIST_REQ);
        VGameClient.Obj.OnGS_PVP_LIST_REQ();
        RunUntil(() => server.Count(EEventID.eGS_PVP_LIST_REQ) > before);
        return server.Count(id);
    }

    /// <summary>
    /// The two tests joined by "and" form one case: an error of Play.xml is passed over only if it
    /// is about something not bound.
    /// </summary>
    static bool IsAboutLooks(string error) =>
        error.EndsWith("has no clip", StringComparison.Ordinal)
        || error.EndsWith("rootBone", StringComparison.Ordinal)
        || error.StartsWith("Play.xml", StringComparison.Ordinal) && error.Contains("is not bound")
        || error.Contains("child mesh")
        || error.Contains("no AudioClip");

    static void BuildRoad(SceneLoad load)
    {
        // Other scenes load too; only one whose name ends in Field gets the road.
        if (load.Name.EndsWith("Field", StringComparison.Ordinal))
            TestRoad.Build();
    }

    sealed class BareAssets : IAssetSource
    {
        const string Scene = """
            <Object name="World"><World />
              <Object id="viewer" active="false">
                <Viewer camera="." coolBlur="." colorUnit="." /><Camera /><CoolMotionBlur />
              </Object>
              <Rect id="parentNickTape" />
              <Use template="PageBattle" />
            </Object>
            """;

        public string[] Pieces = ["Section&lt;0>", "Section&lt;0,1>", "Section&lt;2,3>"];
        public string Missing = "";

        public IEnumerable<string> FileNames => [];

        /// <summary>
        /// The bare name picks the text, but only .xml files receive it; anything else, such as a
        /// sound, reads as absent.
        /// </summary>
        public byte[]? Read(string fileName) =>
            TextOf(Path.GetFileNameWithoutExtension(fileName)) is { } text
            && fileName.EndsWith(".xml", StringComparison.Ordinal)
                ? System.Text.Encoding.UTF8.GetBytes(text)
                : null;

        /// <summary>
        /// The order of the cases matters. The missing name is tested before the model patterns, so
        /// RemoveModel wins over them, though not over Play and TestEnv. The PC_ pattern fits
        /// exactly four characters, such as PC_A, while Mob_ and Boss_ take any ending.
        /// </summary>
        string? TextOf(string name) =>
            name switch
            {
                "Play" => Scene,
                "TestEnv" =>
                    $"""<Scene><Object name="_Lightmapped">{string.Concat(Pieces.Select(Piece))}</Object></Scene>""",
                _ when name == Missing => null,
                _ when name is "guidedirred" or "PC_A_WP_FX_Grade1"
                        || name.StartsWith("WallPortal", StringComparison.Ordinal) => "<Object><Effect /></Object>",
                ['P', 'C', '_', _] or ['M', 'o', 'b', '_', ..] or ['B', 'o', 's', 's', '_', ..] =>
                    """<Object><Object name="mesh"><SkinnedMeshRenderer /></Object><UnitAnimator /><BoundCapsule /></Object>""",
                _ => null,
            };

        static string Piece(string name) => $"""<Object name="{name}" />""";
    }
}
