/*
 * Answers questions about the desktop with one SDL call each; only the preferred language is
 * worked out once, at construction, and then kept.
 */
using SDL;
using static SDL.SDL3;

namespace Tarnvale.Engine.Platform;

/// <summary>The real desktop, reached through SDL, which starts the browser without a shell.</summary>
sealed unsafe class SdlDesktop : IDesktop
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string Language { get; } = PreferredLanguage();

    public int MemoryMegabytes => SDL_GetSystemRAM();

    public bool Browse(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // The text is copied into a managed string before the list is freed; an empty list leads
        // to an empty language.
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language?.ToLowerInvariant() ?? "";
    }
}
