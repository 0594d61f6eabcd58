namespace Tarnvale.Client.Units;

/// <summary>
/// A hero or monster of the play scene. Its state is the category that its animator plays, and its work is a chain of
/// per-frame steps that every change of category replaces. With a room client the steps mirror what the room decides;
/// without one they decide buttons, costs, hits and AI themselves.
/// </summary>
public sealed partial class UnitAction : Component
{
    public World world = null!;
    public BaseField field = null!;
    public Viewer viewer = null!;
    public UnitStat stat = null!;
    public UnitAnimator animator = null!;
    public UnitRendering renderer = null!;
    public BoundCapsule bound = null!;
    public UnitPath? unitPath;
    public MotionBlurPreset? mBlur;

    /// <summary>The room that decides for this unit, or null when the client plays alone.</summary>
    public UniversalClient? client;

    /// <summary>The name of the unit's template.</summary>
    public string res = "";
    public int zone = -1;
    public int lv = 1;
    public bool friendly = true;
    public float radiusFromWall = 0.2f;

    /// <summary>How far the body has grown back to its solid size, from 0 to 1.</summary>
    public float solidBoundRate;
    public bool solidBounValide = true;

    /// <summary>The real time of the last flying reward aimed at this unit.</summary>
    public float lastFly;

    public bool isHero => stat.dictUnit is not null;
    public bool isMyUnit => animator.uid == GamePlayInfo.myUid;
    public Vector2 GetPos => Transform.LocalPosition.XZ;

    bool HasRoom => client is not null;
    bool IsViewTarget => viewer.viewTarget == Transform;
    UniversalBuffStat Sheet => stat.buffStat;

    /// <summary>This frame's seconds on the unit's own clock.</summary>
    float UnitDelta => Clock.Delta * animator.timeScale;
    float Yaw => Transform.LocalEulerAngles.Y;
    Vector2 Facing => Transform.Forward.XZ;

    /// <summary>The unit's clock, for its cool-downs, windows and AI: the fight's time.</summary>
    double Now => world.FightTime;
    static bool IsPeaceful => GamePlayInfo.fightType == FightType.Peaceful;
    static bool InTown => GamePlayInfo.worldType == WorldType.Town;
    static bool InFirstSteps => GamePlayInfo.tutorialGrave || GamePlayInfo.prologueScene;

    protected override void OnCreated()
    {
        steps = new(this);
        onAiThink = OnAIThink;
        onAiMoving = OnAIMoving;
        TakeComponents();
        UnitManager.OnAwake(this);
        world = World.single;
        field = world.field;
        viewer = world.viewer;
        PrepareSheet();
        _CollectEventCallback();
        PrepareHitSparks();
        _RefreshBasicAction();
        AddDefaultActions();
        _WaitIdle();
    }

    protected override void OnFrame()
    {
        if (!world.ready)
            return;
        ReturnBarsWhenDue();
        control?.Invoke();
        RunChainAndEvents();
        OnPush();
        OnTimeScale();
        DropInvalidTarget();
        if (hp)
            _OnHPChange();
        if (isMyUnit)
            _OnMySkillButtonState();
        if (isYuvoProcessing)
            WeighCrisis();
    }

    void TakeComponents()
    {
        animator = GetComponent<UnitAnimator>()!;
        animator.action = this;
        hitInfo.uidPainer = animator.uid;
        renderer = GetComponent<UnitRendering>()!;
        stat = GetComponent<UnitStat>()!;
        stat.action = this;
        bound = GetComponent<BoundCapsule>()!;
        radiusFromWall = bound.radius;
        unitPath = GetComponent<UnitPath>();

        bool leavesTrails = GamePlayInfo.worldType is not (WorldType.Town or WorldType.Survival);
        if (leavesTrails)
            mBlur = Transform.Find("MotionBlur")?.GetComponent<MotionBlurPreset>();
    }

    void PrepareSheet()
    {
        Sheet.name = stat.dictUnit?.resource ?? stat.dictMob?.resource ?? "";
        Sheet.uid = animator.uid;
        Sheet.hpRate = GamePlayInfo.hpRate;
        Sheet.contents = GamePlayInfo.worldType switch
        {
            WorldType.PVP => UniversalContents.PvP,
            WorldType.RurivUdere => UniversalContents.RurivUdere,
            WorldType.Survival => UniversalContents.Survival,
            _ when InDungeon(EDunType.eWorldBoss) => UniversalContents.WorldBoss,
            _ => Sheet.contents,
        };
    }

    static bool InDungeon(EDunType type) =>
        GamePlayInfo.worldType == WorldType.Dungeon && GamePlayInfo.curDunType == type;

    void Face(float heading) => Transform.LocalRotation = Quaternion.Euler(0, heading, 0);

    static float HeadingOf(Vector2 direction) =>
        direction.Normalized is var unit && unit != Vector2.Zero ? MathV.DirDegree(unit) : 0;

    /// <summary>Puts the unit on a ground point at its present height, whatever walls there are.</summary>
    void PlaceAt(Vector2 point) => Transform.LocalPosition = MathV.AtHeight(point, Transform.LocalPosition.Y);

    float GroundHeight(Vector2 point) => field.GetHeight(zone, point);

    /// <summary>How loud the camera hears this unit, from 0 to 1.</summary>
    float Loudness => viewer.Impact(Transform.LocalPosition, out float impact) ? impact : 0;

    void PlayNearby(string sound, float volume = 1)
    {
        if (Loudness is var loudness and > 0)
            Sound.PlayFX(sound, loudness * volume);
    }
}
