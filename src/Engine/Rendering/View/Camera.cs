using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.Rendering;

/// <summary>Draws the layers of its mask, looking along its object's +z. Screen points count from the lower left.</summary>
public sealed class Camera : Component
{
    internal static readonly List<Camera> Active = [];

    Matrix4x4? customProjection;

    /// <summary>Raised when the camera has drawn and its effects have run, with the picture so far.</summary>
    public event Action<RenderTexture>? Drawn;

    /// <summary>The enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Active.FindLast(camera => camera.IsMain);

    /// <summary>The camera that is drawing at this moment, if one is.</summary>
    public static Camera? Current { get; internal set; }

    [Authored]
    public bool IsMain { get; set; }

    /// <summary>Cameras draw in rising order of depth.</summary>
    [Authored]
    public float Depth { get; set; }

    [Authored]
    public CameraClear Clear { get; set; }

    [Authored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>Shown in place of the atmosphere's.</summary>
    [Authored]
    public Material? Sky { get; set; }

    [Authored]
    public LayerSet Mask { get; set; } = LayerSet.All;

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 1000;

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target ? Target!.Size : new Vector2(Screen.Width, Screen.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;
    public Viewpoint Viewpoint => new(Transform.Position, Transform.Rotation, Orthographic);
    public Matrix4x4 ViewProjection => Viewpoint.View * Projection;
    public Frustum Frustum => new(ViewProjection);

    /// <summary>Follows the camera's settings until it is set, and again after <see cref="ResetProjection"/>.</summary>
    public Matrix4x4 Projection
    {
        get =>
            customProjection
            ?? (
                Orthographic
                    ? Projections.Orthographic(OrthographicSize, Aspect, Near, Far)
                    : Projections.Perspective(FieldOfView, Aspect, Near, Far)
            );
        set => customProjection = value;
    }

    internal List<CameraEffect> Effects { get; } = [];

    public void ResetProjection() => customProjection = null;

    /// <summary>x and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection);
        var place = clip.W == 0 ? Vector2.Zero : new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((place + Vector2.One) / 2, Viewpoint.DepthOf(point));
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var projection = Projection;
        var viewpoint = Viewpoint;
        var onAxis = Vector4.Transform(new Vector3(0, 0, -point.Z), projection);
        float x = ((point.X * 2 - 1) * onAxis.W - onAxis.X) / projection.M11;
        float y = ((point.Y * 2 - 1) * onAxis.W - onAxis.Y) / projection.M22;
        return viewpoint.Position + Vector3.Transform(new Vector3(x, y, point.Z), viewpoint.Rotation);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, Near + 100)) - origin));
    }

    internal void NotifyDrawn(RenderTexture picture) => Drawn?.Invoke(picture);

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
