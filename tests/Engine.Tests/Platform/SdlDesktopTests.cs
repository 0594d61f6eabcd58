/*
 * Checks that SdlDesktop derives its language from the locale variables. The variables are changed
 * through SDL's own environment, because SDL reads its copy rather than the one .NET keeps.
 */
using SDL;
using Tarnvale.Engine.Platform;
using static SDL.SDL3;

namespace Tarnvale.Engine.Tests;

public sealed unsafe class SdlDesktopTests
{
    static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A system that names no language is not taken for an English one.</summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("de_DE.UTF-8", "de")]
    public void TheLanguageIsTheOneThatTheLocaleNames(string? lang, string language)
    {
        var environment = SDL_GetEnvironment();
        var saved = LocaleVariables.ToDictionary(name => name, name => SDL_GetEnvironmentVariable(environment, name));
        try
        {
            // All four are cleared first, since one set on the machine could outrank the LANG
            // under test.
            foreach (var name in LocaleVariables)
                SDL_UnsetEnvironmentVariable(environment, name);
            if (lang != null)
                SDL_SetEnvironmentVariable(environment, "LANG", lang, true);

            // Only the language part counts: "de_DE.UTF-8" gives "de", and no locale gives an
            // empty string.
            Assert.Equal(language, new SdlDesktop().Language);
        }
        finally
        {
            foreach (var (name, value) in saved)
                if (value != null)
                    SDL_SetEnvironmentVariable(environment, name, value, true);
        }
    }
}
