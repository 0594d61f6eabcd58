namespace Tarnvale.Client.Worlds;

/// <summary>
/// The camera of the play scene. It follows its target from behind and above, and blends an extra view, camera clips
/// and quakes over that pose.
/// </summary>
public sealed partial class Viewer : Component
{
    public delegate void UpdateExtra();

    public const float BASE_FOV = 30;
    public const float BASE_NEAR = 1;
    public const float BASE_FAR = 30;

    /// <summary>The far plane while the camera may look toward the horizon.</summary>
    public const float ZOOM_FAR = 60;

    const float NickTapeDistance = 8;

    /// <summary>The field of view at which shadows start to shorten, the span of that, and their two distances.</summary>
    static readonly Vector4 SHADOW_DISTANCE = new(30, 30, 22, 4);

    /// <summary>The camera has taken its place behind a target.</summary>
    public static bool setLastPos;
    public static Vector3 lastPos;
    public static Vector3 lastForward = Vector3.Forward;
    public static Vector3 lastTarPos;

    [Authored]
    public Camera camera;

    /// <summary>The canvas of the name tapes.</summary>
    [Authored(Optional = true)]
    public CanvasGroup cgNickTape;

    [Authored(Optional = true)]
    public EnvBreaker envBreaker;

    public readonly CamData camData = new();

    public PostProcessing? postProcessing;
    public UnitAnimator? targetUnit;

    /// <summary>The camera's heading in degrees.</summary>
    public float pitch = -180;

    /// <summary>The clock of the clips; it slows with the target's own time scale.</summary>
    public float timer;
    public bool autoShadowDistance = true;

    /// <summary>The step that keeps <see cref="extraData"/>.</summary>
    public UpdateExtra? updateExtra;

    /// <summary>A second pose, blended over the follow pose by its own weight.</summary>
    public CamData? extraData;
    public float extraBlendVelocity;

    /// <summary>The play that the camera films; none where it films without one.</summary>
    World? world;

    public Transform? viewTarget
    {
        get;
        set
        {
            field = value;
            targetUnit = value ? value.GetComponent<UnitAnimator>() : null;
        }
    }

    float HalfViewTangent => MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);

    int TargetZone => targetUnit && targetUnit.action ? Math.Max(0, targetUnit.action.zone) : 0;

    protected override void OnCreated()
    {
        (setLastPos, lastPos) = (false, Vector3.Zero);
        postProcessing = camera.GetComponent<PostProcessing>();
        if (cgNickTape)
            cgNickTape.GetComponent<Canvas>()?.PlaneDistance = NickTapeDistance;
    }

    protected override void OnStarted()
    {
        world = World.single;
        DigitalSlice.OnCameraStarted();
        ToggleBloomByOption();
        lastCatMove = Clock.RealTime + FirstCloseUpDelay;
        if (GamePlayInfo.worldType == WorldType.LeagueWar)
            _InitLeagueWar();
        else if (GamePlayInfo.Path)
            updateExtra = _UpdateExtraGate;
        else if (GamePlayInfo.beautifulZoom)
            (updateExtra, closesUp) = (_UpdateExtraBeautiful, true);
    }

    protected override void OnLateFrame()
    {
        timer += Clock.Delta * (targetUnit ? targetUnit.timeScale : 1);
        if (!viewTarget)
            return;
        if (exclusiveCam)
            FollowExclusiveCam();
        else
            FollowTarget(viewTarget);
        _AutomaticCameraNear();
        FadeFiguresAtTheLens();
        ClearTheSceneryBeforeTheHero();
        Publish(viewTarget);
        FitShadowDistance();
        UpdateAlignment();
        PlaceNickTapes();
    }

    static float Damp(float current, float target, ref float velocity, float smoothTime) =>
        Maths.Smooth(current, target, ref velocity, smoothTime, float.PositiveInfinity, Clock.Delta);

    void FollowTarget(Transform target)
    {
        updateExtra?.Invoke();
        _update_focus(target);
        UpdateCoolBlur();
        UpdateSolidEnv();
        Refresh(target);
    }

    void Publish(Transform target)
    {
        setLastPos = true;
        (lastPos, lastForward) = (camera.Transform.LocalPosition, camera.Transform.Forward);
        lastTarPos = target.LocalPosition;
        DigitalSlice.OnCameraUpdated(camData.lookat);
    }

    void FitShadowDistance()
    {
        float widening = (camera.FieldOfView - SHADOW_DISTANCE.X) / SHADOW_DISTANCE.Y;
        if (autoShadowDistance)
            Atmosphere.ShadowDistance = Maths.Lerp(SHADOW_DISTANCE.Z, SHADOW_DISTANCE.W, widening);
    }

    /// <summary>Holds the canvas in front of the camera at one unit to a pixel.</summary>
    void PlaceNickTapes()
    {
        if (!cgNickTape)
            return;
        var tapes = cgNickTape.Transform;
        tapes.LocalPosition = lastPos + lastForward * NickTapeDistance;
        tapes.LocalRotation = camera.Transform.LocalRotation;
        tapes.LocalScale = new Vector3(HalfViewTangent * 2 * NickTapeDistance / ThisApp.nowHeightScreen);
    }

    void SetNickTapeAlpha(float alpha) => cgNickTape?.Alpha = alpha;
}
