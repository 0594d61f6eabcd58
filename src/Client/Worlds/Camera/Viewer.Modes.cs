namespace Tarnvale.Client.Worlds;

// The exclusive mode, the solid backdrop, the cool blur and back-off.
partial class Viewer
{
    /// <summary>Degrees of view for each unit of height of the exclusive mode's second transform.</summary>
    const float ExclusiveFovScale = 65;
    const float BackdropDepth = 0.99f;
    const float BackdropCover = 2.4f;

    static readonly string[] USUAL_MASK = ["Background", "MyUnit", "Unit", "Effect", "NickTape"];
    static readonly string[] BLUR_WITH_MY_UNIT_MASK = ["MyUnit"];

    [Authored]
    public CoolMotionBlur coolBlur;

    /// <summary>A flat object that the solid backdrop puts at the far plane.</summary>
    [Authored]
    public Transform colorUnit;

    /// <summary>The scene time until which the cool blur is on; 0 when it is off.</summary>
    public double timeToCoolBlur;

    public Transform? exclusiveCam;

    Transform? exclusiveFOV;
    double timeToSoildEnv;

    /// <summary>The scene is hidden behind pages and is not drawn.</summary>
    public bool backOff { get; private set; }
    public bool backOffShowMyUnit { get; private set; }

    /// <summary>Lets an outside transform, which looks along its -z, drive the camera.</summary>
    public void StartExclusiveMode(Transform? exclusiveCam, Transform? exclusiveFOV, float farClipPlane)
    {
        if (timeToSoildEnv != 0)
            EndSolideEnv();
        (this.exclusiveCam, this.exclusiveFOV, camera.Far) = (exclusiveCam, exclusiveFOV, farClipPlane);
    }

    public void EndExclusiveMode()
    {
        if (exclusiveCam)
            Destroy(exclusiveCam.Parent?.SceneObject);
        (exclusiveCam, exclusiveFOV) = (null, null);
        (camera.Far, camera.FieldOfView) = (BASE_FAR, BASE_FOV);
    }

    /// <summary>Shows the units against one colour for a while.</summary>
    public void StartSolidEnv(float duration, Color color, bool incEff, bool isLightOff)
    {
        timeToSoildEnv = Clock.PreciseSceneTime + duration;
        (camera.Background, camera.Clear) = (color, CameraClear.Color);
        int hidden = incEff ? Layers.Mask("Background", "Effect") : Layers.Mask("Background");
        camera.Mask = camera.Mask & ~hidden | Layers.Mask("EffectEx");
        if (isLightOff)
            SetSilhouettes(true);
    }

    public void EndSolideEnv()
    {
        timeToSoildEnv = 0;
        camera.Clear = CameraClear.Sky;
        camera.Mask = camera.Mask & ~Layers.Mask("EffectEx") | Layers.Mask("Background", "Effect");
        SetSilhouettes(false);
        SetNickTapeAlpha(1);
    }

    public void BackOff(bool showMyUnit)
    {
        (backOff, backOffShowMyUnit) = (true, showMyUnit);
        camera.Mask = showMyUnit ? Layers.Mask(BLUR_WITH_MY_UNIT_MASK) : 0;
    }

    public void BackOn() => (backOff, camera.Mask) = (false, Layers.Mask(USUAL_MASK));

    void SetSilhouettes(bool on)
    {
        if (UnitRendering.mainLight)
            UnitRendering.mainLight.Enabled = !on;
        colorUnit.SceneObject.SetActive(on);
    }

    void FollowExclusiveCam()
    {
        if (!exclusiveCam || !exclusiveFOV)
        {
            Log.Error("Exclusive Cam = Null");
            return;
        }
        camera.Transform.Position = exclusiveCam.Position;
        camera.Transform.Rotation = exclusiveCam.Rotation * Quaternion.Euler(0, 180, 0);
        camera.FieldOfView = exclusiveFOV.LocalPosition.Y * ExclusiveFovScale;
    }

    void UpdateCoolBlur()
    {
        if (timeToCoolBlur == 0)
            return;
        if (Clock.PreciseSceneTime > timeToCoolBlur)
            timeToCoolBlur = 0;
        coolBlur.Enabled = timeToCoolBlur != 0;
    }

    void UpdateSolidEnv()
    {
        if (timeToSoildEnv == 0)
            return;
        if (Clock.PreciseSceneTime > timeToSoildEnv)
            EndSolideEnv();
        else if (colorUnit.SceneObject.ActiveSelf)
            CoverFarPlane();
    }

    void CoverFarPlane()
    {
        float size = BackdropCover * MathF.Sin(camera.FieldOfView / 2 * Maths.DegToRad) * camera.Far;
        colorUnit.LocalPosition = Vector3.Forward * (BackdropDepth * camera.Far);
        colorUnit.LocalScale = new Vector3(size * camera.Aspect, size, 1);
        SetNickTapeAlpha(0);
    }
}
