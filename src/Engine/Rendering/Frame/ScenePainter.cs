/*
 * Gathers what a picture shows into one DrawList and flushes it to the device. DrawCamera prepares
 * the shadow map, clears the target, then adds the sky, the visible renderers and the canvases
 * this camera sees. DrawOverlays fills the same list with the remaining screen canvases, so each
 * method flushes with its own view before it returns.
 */
namespace Tarnvale.Engine.Rendering;

/// <summary>Draws the picture of each camera, and the overlay canvases on top.</summary>
sealed class ScenePainter(GlDevice device, List<ICanvasSource> canvases)
{
    readonly DrawList list = new(device);
    readonly ShadowMap shadows = new(device);

    public void DrawCamera(Camera camera, List<Renderer> visible, RenderTexture target)
    {
        var view = new ViewState(target, camera.Viewpoint, camera.ViewProjection)
        {
            Shadows = shadows.Draw(camera, visible) ? shadows : null,
        };
        // A null colour clears the depth alone, which the device may put off until a pass needs
        // it.
        if (camera.Clear != CameraClear.Nothing)
            device.Clear(target, camera.Clear == CameraClear.Depth ? null : camera.Background);
        if (camera.Clear == CameraClear.Sky && (camera.Sky ?? Atmosphere.Sky) is { } sky)
            list.AddSky(sky);
        foreach (var renderer in visible)
            list.Add(renderer, view.Viewpoint);
        foreach (var canvas in canvases)
            if (IsSeenBy(canvas, camera))
                list.Add(canvas, view.Viewpoint.DepthOf(canvas.Position));
        list.Flush(view);
    }

    public void DrawOverlays(RenderTexture screen)
    {
        // A camera canvas without a camera is drawn here, since IsSeenBy matches it to none.
        foreach (var canvas in canvases)
            if (canvas.Space == CanvasSpace.Overlay || (canvas.Space == CanvasSpace.Camera && !canvas.Camera))
                list.Add(canvas, 0);
        list.Flush(ViewState.Flat(screen));
    }

    static bool IsSeenBy(ICanvasSource canvas, Camera camera) =>
        canvas.Space switch
        {
            CanvasSpace.Camera => canvas.Camera == camera,
            CanvasSpace.World => camera.Mask.Contains(canvas.Layer),
            _ => false,
        };
}
