using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>
/// The root of a tree of rectangles, which it draws in sibling order: over the screen, in front of a camera, or in the
/// world. A canvas inside another is just a part of the outer one.
/// </summary>
public sealed class Canvas : UIComponent, ICanvasSource
{
    static readonly List<Canvas> Shown = [];

    readonly CanvasComposer composer = new();

    [Authored]
    CanvasSpace space = CanvasSpace.Overlay;

    [Authored("canvasCamera")]
    Camera? camera;

    [Authored]
    float planeDistance = 100;

    static Canvas()
    {
        FrameLoop.Subscribe(FramePhase.Input, PointerRouter.Route);
        FrameLoop.Subscribe(FramePhase.AfterLate, LayOutAll);
    }

    /// <summary>The enabled canvases, oldest first.</summary>
    public static IReadOnlyList<Canvas> All => Shown;

    /// <summary>A camera canvas is an overlay for as long as it has no camera.</summary>
    public CanvasSpace Space
    {
        get => space;
        set => Replace(ref space, value);
    }

    /// <summary>The camera that it stands in front of; for a world canvas, the one that it is touched through.</summary>
    public Camera? Camera
    {
        get => camera ? camera : null;
        set => Replace(ref camera, value);
    }

    public float PlaneDistance
    {
        get => planeDistance;
        set => Replace(ref planeDistance, value);
    }

    /// <summary>Among the canvases of one camera, or among the overlays, the higher is in front.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels to a unit; in the world, the resolution that glyphs are drawn at.</summary>
    public float ScaleFactor => space == CanvasSpace.World ? 2 : GetComponent<CanvasScaler>()?.ScaleFactor ?? 1;

    public bool IsRoot => UIRect.RootCanvas == this;

    CanvasSpace ICanvasSource.Space => EffectiveSpace;
    int ICanvasSource.Layer => SceneObject.Layer;
    Vector3 ICanvasSource.Position => Transform.Position;

    internal CanvasSpace EffectiveSpace => space == CanvasSpace.Camera && !camera ? CanvasSpace.Overlay : space;

    /// <summary>Pixels from the lower left of the screen.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        if (EffectiveSpace != CanvasSpace.Overlay && (Camera ?? Camera.Main) is { } eye)
            point = eye.WorldToScreen(point);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Fits it to the screen and lays it out now, rather than at the end of the frame.</summary>
    public void FitToScreen()
    {
        if (space != CanvasSpace.World && IsRoot)
            CoverScreen();
        UIRect.UpdateLayout();
    }

    void ICanvasSource.Paint(CanvasPainter painter)
    {
        if (IsRoot)
            Compose().Draw(painter, Transform.LocalToWorld);
    }

    internal CanvasComposer Compose()
    {
        FitToScreen();
        composer.Compose(this);
        return composer;
    }

    internal static Ray OverlayRay(Vector2 screenPoint) => new(new Vector3(screenPoint, -1), Vector3.UnitZ);

    internal Ray RayThrough(Vector2 screenPoint) =>
        EffectiveSpace != CanvasSpace.Overlay && (Camera ?? Camera.Main) is { } eye
            ? eye.ScreenToRay(screenPoint)
            : OverlayRay(screenPoint);

    protected override void OnEnabled()
    {
        Shown.Add(this);
        Graphics.AddCanvas(this);
        FitToScreen();
    }

    protected override void OnDisabled()
    {
        Shown.Remove(this);
        Graphics.RemoveCanvas(this);
    }

    protected override void OnDestroyed() => composer.Dispose();

    static void LayOutAll()
    {
        foreach (var canvas in Shown)
            canvas.FitToScreen();
        UIRect.SettleSlots();
        UIAtlas.Tidy();
    }

    void Replace<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            FitToScreen();
    }

    void CoverScreen()
    {
        float scale = ScaleFactor;
        UIRect.Size = Screen.Size / scale;
        var (position, rotation) = (new Vector3(Screen.Size / 2, 0), Quaternion.Identity);
        if (EffectiveSpace == CanvasSpace.Camera)
        {
            rotation = camera!.Transform.Rotation;
            position = camera.Transform.Position + camera.Transform.Forward * planeDistance;
            scale *= ViewHeight(camera) / Screen.Height;
        }
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(scale / (Transform.Parent?.WorldScale.Y ?? 1));
    }

    float ViewHeight(Camera eye) =>
        2
        * (
            eye.Orthographic
                ? eye.OrthographicSize
                : planeDistance * MathF.Tan(float.DegreesToRadians(eye.FieldOfView / 2))
        );
}
