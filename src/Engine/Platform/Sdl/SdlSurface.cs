/*
 * Creates the window and its OpenGL context, and keeps Screen informed of the window's size.
 * OnDisplay and OffScreen each set their hints, start SDL's video and then run the private
 * constructor, which throws a HostException if the window or context cannot be had. Dispose takes
 * things down in reverse order.
 */
using SDL;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>An SDL window with a current OpenGL 3.3 core context, on the display or off screen.</summary>
sealed unsafe class SdlSurface : IDisposable
{
    readonly SDL_GLContextState* context;

    SdlSurface(string title, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and context, so they must be set
        // first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        Window = SDL_CreateWindow(title, Screen.Width, Screen.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Window is null)
            throw new HostException($"Cannot open a window: {SDL_GetError()}");
        context = SDL_GL_CreateContext(Window);
        if (context is null)
            throw new HostException($"OpenGL 3.3 is not available: {SDL_GetError()}");
        Measure();
    }

    public SDL_Window* Window { get; }

    public static SdlSurface OnDisplay(string title)
    {
        // Otherwise a touch would also arrive as mouse events, and SdlInput would press two
        // fingers for it.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Tells SDL that the game shows the text being composed itself, while the system still
        // shows the candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Video can start on a driver that is no use to a player, so these drivers count as having
        // no display.
        if (!StartVideo() || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new HostException($"{title} needs a display, and there is none.");

        var surface = new SdlSurface(
            title,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        // With the default size of 1280 by 720, the window shrinks no further than 320 by 180.
        SDL_SetWindowMinimumSize(surface.Window, Screen.Width / 4, Screen.Height / 4);
        SDL_GL_SetSwapInterval(1);
        return surface;
    }

    public static SdlSurface OffScreen()
    {
        // Override priority makes this hint win even over a driver named in the environment.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return StartVideo()
            ? new SdlSurface("", SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            : throw new HostException($"Cannot draw off screen: {SDL_GetError()}");
    }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Tells <see cref="Screen"/> how large the window is now.</summary>
    public void Measure()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        // A window reported as 0 by 0 counts as 1 by 1, which keeps the scale in Screen.Viewport
        // above zero.
        Screen.WindowSize = (Math.Max(1, width), Math.Max(1, height));
    }

    public void Swap() => SDL_GL_SwapWindow(Window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static bool StartVideo()
    {
        // Leaves interrupt and termination signals to the process instead of turning them into
        // quit events; it must be set before SDL starts.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
