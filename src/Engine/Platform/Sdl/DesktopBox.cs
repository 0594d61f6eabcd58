using SDL;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>A box of the desktop's own, for what a player must read when the game's window cannot open.</summary>
public static unsafe class DesktopBox
{
    /// <summary>Waits until the player dismisses it; returns at once, with false, where no desktop can show it.</summary>
    public static bool ShowError(string title, string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
}
