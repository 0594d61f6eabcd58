namespace Tarnvale.Engine.Rendering;

/// <summary>What the draw calls of one picture share.</summary>
readonly record struct ViewState(RenderTexture Target, Viewpoint Viewpoint, Matrix4x4 ViewProjection)
{
    public bool IgnoresDepth { get; init; }
    public ShadowMap? Shadows { get; init; }

    /// <summary>A view in which world units are the target's pixels.</summary>
    public static ViewState Flat(RenderTexture target) =>
        new(
            target,
            new Viewpoint(Vector3.Zero, Quaternion.Identity, Orthographic: true),
            Matrix4x4.CreateScale(2f / target.Width, 2f / target.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0)
        )
        {
            IgnoresDepth = true,
        };
}
