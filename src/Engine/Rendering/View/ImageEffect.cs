namespace Tarnvale.Engine.Rendering;

/// <summary>A camera effect that reads the whole picture and draws a new one.</summary>
public abstract class ImageEffect : CameraEffect
{
    /// <summary>The destination starts out holding the same picture as the source.</summary>
    protected abstract void OnImage(RenderTexture source, RenderTexture destination);

    protected internal sealed override void Apply(RenderTexture picture)
    {
        var source = RenderTexture.Rent(picture.Width, picture.Height);
        Graphics.Blit(picture, source);
        OnImage(source, picture);
        RenderTexture.Return(source);
    }
}
