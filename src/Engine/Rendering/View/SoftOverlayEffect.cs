namespace Tarnvale.Engine.Rendering;

/// <summary>A camera effect that lays a small, blurred version of the picture over it: one full-size pass in all.</summary>
public abstract class SoftOverlayEffect(string extractShader, string overlayShader, int shrink) : CameraEffect
{
    static readonly Material blur = new(Shader.Find("Post/Blur"));

    protected Material Extract { get; } = new(Shader.Find(extractShader));
    protected Material Overlay { get; } = new(Shader.Find(overlayShader));

    protected abstract void SetValues(RenderTexture picture);

    protected internal sealed override void Apply(RenderTexture picture)
    {
        var small = RenderTexture.Rent(picture.Width / shrink, picture.Height / shrink);
        var soft = RenderTexture.Rent(small.Width / 2, small.Height / 2);
        SetValues(picture);
        Graphics.Blit(picture, small, Extract);
        Graphics.Blit(small, soft, blur);
        Graphics.Blit(soft, picture, Overlay);
        RenderTexture.Return(small);
        RenderTexture.Return(soft);
    }
}
