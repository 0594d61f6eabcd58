namespace Tarnvale.Engine.Rendering;

/// <summary>Lets the brightest parts of the picture glow.</summary>
public sealed class Bloom()
    : SoftOverlayEffect("Post/Glow", "Post/Add", shrink: 4, BlankTexel.Black, extractBlurs: true)
{
    /// <summary>The brightness, 0 to 1, above which things glow.</summary>
    [Authored]
    public float Threshold { get; set; } = 0.85f;

    [Authored]
    public float Intensity { get; set; } = 0.25f;

    protected override int Order => -1;

    protected override void SetValues(RenderTexture picture)
    {
        Extract.SetFloat("_Threshold", Threshold);
        Overlay.Color = new Color(Intensity, Intensity, Intensity, 1);
    }
}
