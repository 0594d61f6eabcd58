namespace Tarnvale.Engine.Rendering;

/// <summary>
/// A camera effect that lays a small, blurred version of the picture over it. Only the full-size overlay is costly, and
/// it is drawn only where the small picture holds anything.
/// </summary>
/// <param name="shrink">The small picture is this much smaller than the whole, and the blurred one half as large again.</param>
/// <param name="extractBlurs">Whether the extracting shader blurs as well, reading the picture straight into the blurred one.</param>
public abstract class SoftOverlayEffect(
    string extractShader,
    string overlayShader,
    int shrink,
    BlankTexel blank,
    bool extractBlurs = false
) : CameraEffect
{
    static readonly Material blur = new(Shader.Find("Post/Blur"));

    protected Material Extract { get; } = new(Shader.Find(extractShader));
    protected Material Overlay { get; } = new(Shader.Find(overlayShader));

    protected abstract void SetValues(RenderTexture picture);

    protected internal sealed override void Apply(RenderTexture picture)
    {
        var soft = RenderTexture.Rent(picture.Width / shrink / 2, picture.Height / shrink / 2);
        SetValues(picture);
        if (extractBlurs)
            Graphics.Blit(picture, soft, Extract);
        else
            ExtractAndBlur(picture, soft);
        Graphics.Overlay(soft, picture, Overlay, blank);
        RenderTexture.Return(soft);
    }

    void ExtractAndBlur(RenderTexture picture, RenderTexture soft)
    {
        var small = RenderTexture.Rent(picture.Width / shrink, picture.Height / shrink);
        Graphics.Blit(picture, small, Extract);
        Graphics.Blit(small, soft, blur);
        RenderTexture.Return(small);
    }
}
