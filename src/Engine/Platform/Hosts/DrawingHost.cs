using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Platform;

/// <summary>A host with an OpenGL context.</summary>
public class DrawingHost : EngineHost
{
    private protected DrawingHost(SdlSurface surface)
    {
        Surface = surface;
        Graphics.Attach(SdlSurface.FindFunction);
        FrameLoop.Subscribe(FramePhase.Draw, NativeHeap.ReturnFreePagesNowAndThen);
    }

    private protected SdlSurface Surface { get; }

    /// <summary>Draws without a display, for pictures and benchmarks.</summary>
    /// <exception cref="HostException">The machine has no OpenGL.</exception>
    public static DrawingHost OffScreen() => new(SdlSurface.OffScreen());

    public override void Dispose()
    {
        base.Dispose();
        FrameLoop.Unsubscribe(FramePhase.Draw, NativeHeap.ReturnFreePagesNowAndThen);
        Graphics.Detach();
        Surface.Dispose();
    }
}
