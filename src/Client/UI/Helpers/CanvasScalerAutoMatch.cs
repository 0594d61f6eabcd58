namespace Tarnvale.Client.UI;

/// <summary>Keeps all of a canvas that is not a page in view, whatever the shape of the screen.</summary>
public sealed class CanvasScalerAutoMatch : Component
{
    [Authored]
    public Vector2 referenceResolution = new(Screen.DefaultWidth, Screen.DefaultHeight);

    protected override void OnCreated() =>
        GetComponent<CanvasScaler>()?.Match = referenceResolution.X / referenceResolution.Y < Screen.Aspect ? 1 : 0;
}
