using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Draws frames into a picture of the screen's fixed size and shows it in the window. Without OpenGL it still finds
/// what is visible and runs the cameras' hooks.
/// </summary>
public static class Graphics
{
    static readonly List<ICanvasSource> canvases = [];
    static readonly List<Camera> cameras = [];
    static readonly List<CameraEffect> effects = [];
    static GlDevice? device;
    static ScenePainter? painter;
    static RenderTexture? screen;

    /// <summary>Null between cameras.</summary>
    static bool? cameraIsWanted;

    public static bool IsAttached => device != null;

    /// <summary>While set, frames pass as if there were no OpenGL, but for pictures that an effect keeps.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set while an opaque overlay fills the screen, to spare the cameras drawing what nobody sees.</summary>
    public static bool IsCovered { get; set; }

    /// <summary>
    /// Has the next frame's cameras drawn behind the overlay all the same, so that what a new scene first shows is
    /// prepared on the graphics card while the loading waits on something else.
    /// </summary>
    public static void DrawBehindCover() => drawsBehindCover = true;

    static bool drawsBehindCover;

    /// <summary>Of the last frame.</summary>
    public static int DrawCalls => device?.DrawCalls ?? 0;

    /// <summary>The textures, framebuffers, meshes and programs now on the graphics card.</summary>
    public static int LiveObjects => device?.Resources.Count ?? 0;

    static GlDevice? Drawing => cameraIsWanted ?? !Paused ? device : null;

    static RenderTexture ScreenPicture
    {
        get
        {
            if (screen?.Width == Screen.Width && screen.Height == Screen.Height)
                return screen;
            EngineObject.DestroyNow(screen);
            return screen = new RenderTexture(Screen.Width, Screen.Height) { Name = "screen" };
        }
    }

    /// <summary>Starts drawing with the OpenGL 3.3 context that is current on this thread.</summary>
    public static void Attach(Func<string, nint> getProcAddress)
    {
        device = new GlDevice(getProcAddress);
        painter = new ScenePainter(device, canvases);
    }

    /// <summary>Forgets the context; destroying it frees what was uploaded.</summary>
    public static void Detach()
    {
        device?.Resources.Abandon();
        (device, painter) = (null, null);
    }

    public static void AddCanvas(ICanvasSource canvas) => canvases.Add(canvas);

    public static void RemoveCanvas(ICanvasSource canvas) => canvases.Remove(canvas);

    public static void DrawFrame()
    {
        device?.BeginFrame();
        SortCameras();
        if (!FirstScreenCameraClears())
            Drawing?.Clear(ScreenPicture, Color.Black);
        foreach (var camera in cameras)
            if (camera.IsRunning)
                DrawCamera(camera);
        if (!Paused)
            painter?.DrawOverlays(ScreenPicture);
        Culling.EndFrame();
        drawsBehindCover = false;
    }

    /// <summary>Covers the destination with the source, through a material that reads it as _MainTex if one is given.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null) =>
        Drawing?.Blit(source, destination, material);

    /// <summary>
    /// Blends a small texture over the destination as <see cref="Blit"/> would, but spares the parts on which only blank
    /// texels fall. Reading the texture waits for it to be drawn.
    /// </summary>
    internal static void Overlay(
        RenderTexture source,
        RenderTexture destination,
        Material material,
        BlankTexel blank
    ) => Drawing?.Overlay(source, destination, material, blank);

    /// <summary>Copies the last frame to the window, scaled to fit between black bars.</summary>
    public static void Present()
    {
        var (x, y, width, height) = Screen.Viewport;
        Drawing?.Present(ScreenPicture, new Rect(x, y, width, height));
    }

    /// <summary>Waits until everything asked for so far has been drawn.</summary>
    public static void Finish() => device?.Gl.Finish();

    /// <summary>Fetches a render texture's pixels, or those of the last frame, which are opaque.</summary>
    public static Texture ReadPixels(RenderTexture? source = null)
    {
        var reader = device ?? throw new InvalidOperationException("There is no OpenGL context to read pixels from.");
        var copy = reader.ReadPixels(source ?? ScreenPicture);
        var pixels = copy.Pixels;
        for (int alpha = 3; source is null && alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return copy;
    }

    public static void SavePng(string path) => File.WriteAllBytes(path, ReadPixels().EncodePng());

    static void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.Active)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
    }

    static bool FirstScreenCameraClears() =>
        cameras.Find(static camera => !camera.Target) is { Clear: CameraClear.Sky or CameraClear.Color };

    static bool IsWanted(Camera camera) =>
        !Paused && (!IsCovered || drawsBehindCover || camera.Target)
        || camera.Effects.Exists(static effect => effect.KeepsPicture);

    static void DrawCamera(Camera camera)
    {
        Camera.Current = camera;
        var target = camera.Target ? camera.Target! : ScreenPicture;
        var visible = Culling.VisibleTo(camera);
        cameraIsWanted = IsWanted(camera);
        if (Drawing != null)
            painter?.DrawCamera(camera, visible, target);

        effects.Clear();
        effects.AddRange(camera.Effects);
        foreach (var effect in effects)
            if (effect.IsRunning)
                effect.Apply(target);
        camera.NotifyDrawn(target);
        cameraIsWanted = null;
        Camera.Current = null;
    }
}
