namespace Tarnvale.Engine.Rendering;

/// <summary>Blurs what lies before and behind the focus distance.</summary>
public sealed class DepthOfField() : SoftOverlayEffect("Post/Focus", "Post/Mix", shrink: 2, BlankTexel.Clear)
{
    [Authored]
    public float FocusDistance { get; set; } = 10;

    /// <summary>As a lens's f-number: the smaller, the shallower the focus.</summary>
    [Authored]
    public float Aperture { get; set; } = 2;

    protected override int Order => -2;

    protected override void SetValues(RenderTexture picture)
    {
        Extract.SetTexture("_DepthTex", picture.Depth);
        Extract.SetVector("_Focus", new Vector4(Camera!.Near, Camera.Far, FocusDistance, 1.5f / Aperture));
    }
}
