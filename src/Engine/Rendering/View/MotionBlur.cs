namespace Tarnvale.Engine.Rendering;

/// <summary>Smears movement by letting earlier frames show through.</summary>
public class MotionBlur : CameraEffect
{
    readonly Material mix = new(Shader.Find("Post/Mix"));
    RenderTexture? history;

    /// <summary>The share of the earlier frames, 0 to 1.</summary>
    [Authored]
    public float Amount { get; set; } = 0.6f;

    protected internal override void Apply(RenderTexture picture)
    {
        mix.Color = new Color(1, 1, 1, Amount);
        if (history is not null)
            Graphics.Blit(history, picture, mix);
        history ??= RenderTexture.Rent(picture.Width, picture.Height);
        Graphics.Blit(picture, history);
    }

    protected override void OnDisabled()
    {
        RenderTexture.Return(history);
        history = null;
        base.OnDisabled();
    }
}
