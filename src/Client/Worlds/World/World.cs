namespace Tarnvale.Client.Worlds;

/// <summary>
/// Drives the play scene, in which every town visit and every battle takes place: it loads the field, creates the
/// units, applies the rules of the content and ends the play. Its late step runs before the camera's.
/// </summary>
[StepOrder(-10)]
public sealed partial class World : Component
{
    const float NoiseTurnsPerSecond = 0.02f;

    public static World single = null!;

    /// <summary>Makes units log the room messages that they send and apply.</summary>
    public static bool showNetLog;

    [Authored]
    public Viewer viewer;

    public Camera camera;
    public Transform trCamera;
    public BaseField field;
    public EnvExported? enviroment;
    public UniversalBuffMgr buffMgr;

    /// <summary>Shared by the units' hit readers.</summary>
    public readonly VHitInfo tempHitInfo = new();

    /// <summary>Every unit known at the start exists and, with a room, the room has allowed the start.</summary>
    public bool ready;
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

    public float GetTimeSinceLevelLoad() => Clock.SceneTime;

    protected override void OnCreated()
    {
        single = this;
        buffMgr = new UniversalBuffMgr(GetTimeSinceLevelLoad);
    }

    protected override void OnLateFrame()
    {
        if (!ready)
            return;
        _update_timer();
        _update_dark();
        AdvanceNoise();
    }

    protected override void OnDestroyed()
    {
        if (single != this)
            return;
        Clock.Scale = 1;
        single = null!;
    }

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
