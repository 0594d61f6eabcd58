using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Platform;

/// <summary>Runs the engine's frames. By itself it has no window and draws nothing, which is all that most tests need.</summary>
public class EngineHost : IDisposable
{
    public EngineHost()
    {
        Device.QuitRequested = false;
        FrameLoop.Subscribe(FramePhase.Draw, Graphics.DrawFrame);
    }

    public void Step(float realSeconds)
    {
        InputQueue.Poll();
        FrameLoop.Run(realSeconds);
    }

    /// <summary>Destroys every object, so that their destroy hooks run.</summary>
    public virtual void Dispose()
    {
        Stage.Reset();
        InputQueue.Reset();
        FrameLoop.Unsubscribe(FramePhase.Draw, Graphics.DrawFrame);
    }
}
