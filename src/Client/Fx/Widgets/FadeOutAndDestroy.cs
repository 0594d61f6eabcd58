namespace Tarnvale.Client.Fx;

/// <summary>Fades the graphic on its object out, in real time, and then destroys the object.</summary>
public sealed class FadeOutAndDestroy : Component
{
    [Authored]
    public float duration = 0.2f;

    Graphic? mg;
    float elapsed;

    protected override void OnCreated() => mg = GetComponent<Graphic>();

    protected override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        mg?.Alpha = elapsed < duration ? 1 - elapsed / duration : 0;
        if (elapsed >= duration)
            Destroy(SceneObject);
    }
}
