/*
 * Shows the still through a small cycle that runs in OnLateFrame, with blurTexture as its state:
 * null means that no still is up. Covering asks Capture for a picture, blurs it in
 * OnGetShadowTexture, fades it in and only then backs the viewer off. Uncovering goes the other
 * way: the viewer comes back on first, then the still fades out and its texture returns to the
 * pool. A second camera keeps the hero of a close-up in front of the still.
 */
namespace Tarnvale.Client.Fx;

/// <summary>While pages cover the town, shows a blurred still of it and spares the camera from drawing it.</summary>
[StepOrder(200)]
public sealed class BlurMgr : Component
{
    const float FadeInPerSecond = 6;
    const float FadeOutPerSecond = 4;
    const float SettledBlend = 0.99f;

    /// <summary>The world's by default.</summary>
    [Authored]
    public Viewer? viewer;

    [Authored]
    Camera blurCamera;

    /// <summary>Draws the hero of a close-up again, in front of the still.</summary>
    [Authored]
    Camera heroCamera;

    [Authored]
    MeshRenderer mrBlur;

    Capture capture = null!;
    RenderTexture? blurTexture;
    bool myUnitHidden;

    static int MyUnitLayer => Layers.Mask("MyUnit");

    static bool IsCovered => !Curtain.obj && PageMgr.GetPageCount() > 0 && !Page.Obj("PagePad");

    Camera MainCamera => viewer!.camera;

    bool IsCloseUp => viewer!.extraData is not null;

    /// <summary>
    /// Without a close-up pose there is nothing to wait for; with one, the blend must pass 0.99 and
    /// the alignment reach 1, or the still would show the camera midway.
    /// </summary>
    bool IsSettled => viewer!.extraData is not { } pose || (pose.blend > SettledBlend && viewer.alignRate >= 1);

    float Alpha
    {
        get => mrBlur.OwnMaterial.Color.A;
        // The clamp makes the fades end on exactly 0 or 1, which the tests in Cover and Uncover
        // rely on.
        set => mrBlur.OwnMaterial.Color = Color.White.WithAlpha(Maths.Clamp01(value));
    }

    public void OnGetShadowTexture(RenderTexture shadowTex)
    {
        // The picture has been taken by now, so the hero's layer can go back into the main
        // camera's mask.
        RestoreMyUnit();
        ShowImage(UIBlurHelper.BlurTexDownSampling(shadowTex));
        Alpha = 0;
        _RefreshPosSize();
    }

    protected override void OnStarted()
    {
        viewer ??= World.single ? World.single.viewer : null;
        Enabled = viewer && GamePlayInfo.worldType == WorldType.Town;
        // Without a viewer or outside the town, capture stays unset, so the frame steps must not
        // run.
        if (!Enabled)
            return;
        capture = MainCamera.SceneObject.GetOrAddComponent<Capture>();
        (blurCamera.Depth, heroCamera.Depth) = (MainCamera.Depth + 0.1f, MainCamera.Depth + 0.2f);
        mrBlur.OwnMaterial.Name = "Blur";
    }

    protected override void OnLateFrame()
    {
        if (IsCovered && IsSettled)
            Cover();
        else
            Uncover();
        FollowWithHeroCamera();
    }

    /// <summary>The picture may not have survived the pause; a page that is still open gets a fresh one.</summary>
    protected override void OnApplicationPaused(bool paused)
    {
        if (paused || blurTexture is null)
            return;
        ShowImage(null);
        BackOn();
    }

    protected override void OnDestroyed() => RenderTexture.Return(blurTexture);

    void Cover()
    {
        // One stage a frame: request, fade in, back off. Backing off waits for full alpha, because
        // the still does not hide the scene before that.
        if (blurTexture is null)
            RequestImage();
        else if (Alpha < 1)
            Alpha += FadeInPerSecond * Clock.UnscaledDelta;
        else if (!viewer!.backOff || viewer.backOffShowMyUnit != IsCloseUp)
            viewer.BackOff(IsCloseUp);
    }

    void Uncover()
    {
        RestoreMyUnit();
        BackOn();
        if (blurTexture is null)
            return;
        // The viewer is already back on here, so the live scene shows through the fading still.
        Alpha -= FadeOutPerSecond * Clock.UnscaledDelta;
        if (Alpha == 0)
            ShowImage(null);
    }

    void RequestImage()
    {
        if (IsCloseUp)
        {
            MainCamera.Mask &= ~MyUnitLayer;
            myUnitHidden = true;
        }
        capture.Shot(OnGetShadowTexture);
    }

    void RestoreMyUnit()
    {
        // The flag keeps this from adding the layer to a mask from which RequestImage did not take
        // it.
        if (myUnitHidden)
            MainCamera.Mask |= MyUnitLayer;
        myUnitHidden = false;
    }

    void BackOn()
    {
        if (viewer!.backOff)
            viewer.BackOn();
    }

    void ShowImage(RenderTexture? image)
    {
        // The old texture goes back to the pool before the field takes the new one, so this
        // component owns at most one.
        RenderTexture.Return(blurTexture);
        mrBlur.OwnMaterial.MainTexture = blurTexture = image;
        blurCamera.SceneObject.SetActive(image is not null);
    }

    void _RefreshPosSize() => mrBlur.Transform.LocalScale = new Vector3(2 * blurCamera.Aspect, 2, 1);

    void FollowWithHeroCamera()
    {
        heroCamera.Enabled = blurTexture is not null && IsCloseUp;
        if (!heroCamera.Enabled)
            return;
        heroCamera.Mask = viewer!.backOff ? MainCamera.Mask : MyUnitLayer;
        heroCamera.Projection = MainCamera.Projection;
        heroCamera.Transform.Position = MainCamera.Transform.Position;
        heroCamera.Transform.Rotation = MainCamera.Transform.Rotation;
    }
}
