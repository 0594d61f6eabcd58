namespace Tarnvale.Client.Worlds;

/// <summary>
/// Drives the play scene, in which every town visit and every battle takes place: it loads the field, creates the
/// units, applies the rules of the content and ends the play. Its late step runs before the camera's.
/// </summary>
[StepOrder(-10)]
public sealed partial class World : Component
{
    public const string SceneName = "Battle";

    const float NoiseTurnsPerSecond = 0.02f;

    public static World single = null!;

    /// <summary>Makes units log the room messages that they send and apply.</summary>
    public static bool showNetLog;

    [Authored]
    public Viewer viewer;

    public Camera camera = null!;
    public Transform trCamera = null!;
    public BaseField field = null!;
    public EnvExported? enviroment;
    public UniversalBuffMgr buffMgr = null!;

    /// <summary>Shared by the units' hit readers.</summary>
    public readonly VHitInfo tempHitInfo = new();

    /// <summary>
    /// Every unit known at the start exists and, with a room, the room has allowed the start. The fight's clock starts
    /// the first time it is set.
    /// </summary>
    public bool ready
    {
        get => isReady;
        set
        {
            if (value && double.IsNaN(fightStart))
                fightStart = Clock.PreciseSceneTime;
            isReady = value;
        }
    }

    bool isReady;
    double fightStart = double.NaN;

    /// <summary>
    /// Scaled seconds since the world became ready, 0 before, at full precision: the units' clock. Counted from the
    /// start of the fight rather than of the scene, a fight whose loading took longer plays out alike, and a span of
    /// whole frames lasts as long late in a fight as early.
    /// </summary>
    public double FightTime => double.IsNaN(fightStart) ? 0 : Clock.PreciseSceneTime - fightStart;

    public bool play;

    /// <summary>Play is held by a banner, a countdown or a boss's entrance.</summary>
    public bool waitPlay;

    /// <summary>Units skip their idle variations.</summary>
    public bool noIdle;

    /// <summary>The rift lock has been requested.</summary>
    public bool riftReq;

    /// <summary>On the scene clock; 0 before the battle.</summary>
    public float timeBattleStart;

    /// <summary>Set in every frame by each open page that shows noise.</summary>
    public bool advanceUINoise;

    float uiNoiseU;

    public static bool playing => single && single.play && !single.waitPlay;

    /// <summary>What the units' stat sheets see of the running play.</summary>
    public static IPlayView PlayView { get; } = new ScenePlayView();

    static bool InTown => GamePlayInfo.worldType == WorldType.Town;
    static bool InDungeon => GamePlayInfo.worldType == WorldType.Dungeon;
    static bool InTower => GamePlayInfo.worldType == WorldType.RurivUdere;
    static bool InPvp => GamePlayInfo.worldType == WorldType.PVP;
    static bool InRaid => GamePlayInfo.curDunType == EDunType.eRaid;
    static bool InLeagueWar => GamePlayInfo.worldType == WorldType.LeagueWar;
    static bool InSurvival => GamePlayInfo.worldType == WorldType.Survival;
    static DictDungeon? SelectedDungeon => DictDungeon.Get(GamePlayInfo.selectedDunID);

    protected override void OnCreated()
    {
        single = this;
        BounceItem.Clear();
        buffMgr = new UniversalBuffMgr(() => FightTime);
    }

    protected override void OnStarted() => loading = StartRoutine(Load());

    protected override void OnFrame()
    {
        connectedWorld?.Update();
        if (!ready)
            return;
        if (Net.single)
            Net.single.ExtraReceive();
        buffMgr.Update();
    }

    protected override void OnLateFrame()
    {
        if (!ready)
            return;
        _update_solid_bound();
        _awake_monster();
        _update_extra_target();
        _update_portal();
        _update_timer();
        _update_dark();
        AdvanceNoise();
    }

    protected override void OnDestroyed()
    {
        if (single != this)
            return;
        Clock.Scale = 1;
        UnitRendering.mainLight = null;
        single = null!;
    }

    /// <summary>The field as a road field. Logs an error if it is another kind.</summary>
    public Field? RequireRoad()
    {
        if (field is not Field)
            Log.Error($"Can not use {nameof(Field)}");
        return field as Field;
    }

    static void SetHeading(UnitAction unit, float heading) => unit.Transform.LocalEulerAngles = new(0, heading, 0);

    static float HeadingBetween(Vector2 from, Vector2 to) => MathV.DirDegree((to - from).Normalized);

    static void TurnTowards(UnitAction unit, Vector2 point) => SetHeading(unit, HeadingBetween(unit.GetPos, point));

    void AdvanceNoise()
    {
        if (!advanceUINoise)
            return;
        advanceUINoise = false;
        uiNoiseU += Clock.UnscaledDelta * NoiseTurnsPerSecond;
        if (uiNoiseU > 1)
            uiNoiseU = 0;
        Shader.Globals.SetFloat("_UINoiseU", uiNoiseU);
    }
}
