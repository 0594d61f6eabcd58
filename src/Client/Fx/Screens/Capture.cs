/*
 * Rests disabled until Shot enables it; the next Apply then copies the picture, disables the
 * effect again and hands the copy to the callback. One screen-sized texture serves all shots, so a
 * receiver must finish with it before the next one and must not return it to the pool.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Copies the next picture of its camera on request.</summary>
public sealed class Capture : CameraEffect
{
    /// <summary>The last picture copied.</summary>
    public RenderTexture texture = null!;

    Action<RenderTexture>? onGetTexture;

    /// <summary>After the camera's other effects.</summary>
    protected override int Order => int.MaxValue;

    protected override bool KeepsPicture => true;

    public void Shot(Action<RenderTexture>? onGetTex = null)
    {
        // A second request before the picture arrives replaces the first one's callback.
        onGetTexture = onGetTex;
        Enabled = true;
    }

    protected override void Apply(RenderTexture picture)
    {
        Graphics.Blit(picture, texture);
        Enabled = false;
        // State is reset before the call, so a callback may itself ask for another shot without
        // losing it.
        var callback = onGetTexture;
        onGetTexture = null;
        callback?.Invoke(texture);
    }

    protected override void OnCreated()
    {
        texture = RenderTexture.Rent(Screen.Width, Screen.Height);
        Enabled = false;
    }

    protected override void OnDestroyed() => RenderTexture.Return(texture);
}
