/*
 * Drives the engine from SDL's event queue on the thread that calls Run. Each turn drains the
 * waiting events, steps the engine by the time measured since the last step, presents the picture
 * and waits out what the frame cap leaves. Events steer the loop through two flags: the device's
 * quit request ends it, and the paused flag makes it nap instead of drawing.
 */
using System.Diagnostics;
using SDL;
using Tarnvale.Engine.Rendering;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>The game in a window, in real time. Minimising the window pauses it.</summary>
public sealed unsafe class WindowHost : DrawingHost
{
    /// <summary>The line in the log that ends the start.</summary>
    public const string FirstFrameShown = "The first frame is shown.";

    static readonly TimeSpan pausedNap = TimeSpan.FromMilliseconds(50);

    readonly SdlInput input;
    readonly SdlSpeaker speaker;
    bool paused;

    /// <exception cref="HostException">There is no display, or no OpenGL.</exception>
    public WindowHost(string title)
        : base(SdlSurface.OnDisplay(title))
    {
        input = new SdlInput(Surface.Window);
        speaker = new SdlSpeaker();
        Device.Desktop = new SdlDesktop();
    }

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        var previous = Stopwatch.GetTimestamp();
        // Events are pumped before each check, so a close request ends the loop without another
        // frame, and a paused turn still reads the event that resumes it.
        for (PumpEvents(); !Device.QuitRequested; PumpEvents())
        {
            if (paused)
            {
                Thread.Sleep(pausedNap);
                continue;
            }

            var now = Stopwatch.GetTimestamp();
            Step((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
            Present();
            if (Clock.FrameCount == 1)
                Log.Info(FirstFrameShown);
            KeepToFrameCap(now);
        }
    }

    public override void Dispose()
    {
        // The base goes first: it destroys the objects, and their hooks may still use the speaker
        // and the desktop.
        base.Dispose();
        speaker.Dispose();
        Device.Desktop = new MemoryDesktop();
    }

    void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Device.Quit();
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Surface.Measure();
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(true);
                    break;
                case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(false);
                    break;
                default:
                    input.Translate(next);
                    break;
            }
        }
    }

    void SetPaused(bool value)
    {
        // A window can be maximised without having been minimised, so only a real change reaches
        // the speaker and the stage.
        if (paused == value)
            return;
        paused = value;
        speaker.SetPaused(paused);
        Stage.SetPaused(paused);
    }

    void Present()
    {
        Graphics.Present();
        Surface.Swap();
        input.FollowTextInput();
        _ = Screen.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>
    /// Counts from the frame's start, so work shortens the wait: at a cap of 60 a frame has about
    /// 16.7 ms, and one that took 10 ms waits 6.7. A late frame does not wait, and a cap of zero or
    /// less means none.
    /// </summary>
    static void KeepToFrameCap(long frameStart)
    {
        if (Clock.FrameCap <= 0)
            return;
        var left = TimeSpan.FromSeconds(1.0 / Clock.FrameCap) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
