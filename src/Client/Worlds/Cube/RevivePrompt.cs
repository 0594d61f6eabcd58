namespace Tarnvale.Client.Worlds;

/// <summary>
/// The words and the countdown of the revive marker, drawn on the screen over the marker's place in the arena, where a
/// unit standing near the camera cannot hide them as it hides what stands in the scene.
/// </summary>
public sealed class RevivePrompt : Component
{
    [Authored]
    public Text text,
        remainTime;

    [Authored]
    public SceneObject desc;

    [Authored]
    UIRect anchor;

    /// <summary>Keeps the words over the place on the ground, seen through the camera that draws the arena.</summary>
    public void Follow(Vector3 place)
    {
        if (Camera.Main is not { } camera)
            return;
        var at = camera.WorldToViewport(place).XY;
        anchor.SetAnchors(at, at);
        anchor.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Drawn by the camera of the pages, before the HUD, so that a page opened meanwhile covers it.</summary>
    protected override void OnCreated()
    {
        Page.InitCanvasScaler(SceneObject);
        if (GetComponent<Canvas>() is { } canvas)
            canvas.Camera = UICamera.GetCam(isTopPage: false);
    }
}
