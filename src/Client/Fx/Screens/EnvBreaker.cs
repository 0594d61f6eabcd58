namespace Tarnvale.Client.Fx;

/// <summary>Freezes the picture and cuts it away, while the next zone is set up behind it.</summary>
public sealed class EnvBreaker : Component
{
    const float CutCenterX = 0.2f;
    const float NarrowestEdge = 0.001f;

    /// <summary>The world's by default.</summary>
    [Authored]
    public Viewer? viewer;

    [Authored]
    public Camera camera;

    /// <summary>The quad that shows the picture in front of <see cref="camera"/>.</summary>
    [Authored]
    public Transform virtualWorld;

    /// <summary>The screen's diagonal, in screen widths.</summary>
    float maxZ;

    /// <summary>The cut's centre, its radius, and the inverse width of its edge.</summary>
    Vector4 cutCenter;

    public Material material => field ??= virtualWorld.GetComponent<Renderer>()!.OwnMaterial;

    static int HiddenLayers => Layers.Mask("Unit", "Effect");

    static Capture capture => Camera.Main!.SceneObject.GetOrAddComponent<Capture>();

    public void Breaking() => Breaking(capture.texture);

    public void Breaking(RenderTexture rt)
    {
        var main = Camera.Main!;
        material.MainTexture = rt;
        SwitchPostProcessing(false);
        capture.Shot();
        main.Mask &= ~HiddenLayers;
        FillView(main);
        (cutCenter.X, cutCenter.Y) = (CutCenterX, 1 / main.Aspect);
        maxZ = new Vector2(1, cutCenter.Y).Length();
        SetRate(0);
        SceneObject.SetActive(true);
    }

    /// <summary>The radius grows evenly; the edge is the lead that an eased radius would have over it.</summary>
    public void SetRate(float rate)
    {
        cutCenter.Z = maxZ * rate;
        cutCenter.W = 1 / MathF.Max(NarrowestEdge, maxZ * MathV.RATE_DEC(rate) - cutCenter.Z);
        material.SetVector("_CutCenter", cutCenter);
    }

    public void Stop()
    {
        SwitchPostProcessing(true);
        Camera.Main?.Mask |= HiddenLayers;
        SceneObject.SetActive(false);
    }

    void SwitchPostProcessing(bool on)
    {
        viewer ??= World.single ? World.single.viewer : null;
        viewer?.postProcessing?.Enabled = on;
    }

    void FillView(Camera main)
    {
        (camera.FieldOfView, camera.Near, camera.Far) = (main.FieldOfView, main.Near, main.Far);
        camera.Depth = main.Depth + 0.5f;
        float distance = (camera.Near + camera.Far) / 2;
        float height = 2 * distance * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        virtualWorld.LocalPosition = Vector3.Forward * distance;
        virtualWorld.LocalScale = new Vector3(height * camera.Aspect, height, 1);
    }
}
