using System.Security.Cryptography;

namespace Tarnvale.Engine.Platform;

/// <summary>The machine that the game runs on, and the game's place on it.</summary>
public static class Device
{
    const string IdKey = "DeviceId";

    public static IDesktop Desktop { get; set; } = new MemoryDesktop();

    /// <summary>A random id that stays with the profile. It admits a guest to an account, so it is never logged.</summary>
    public static string Id
    {
        get
        {
            if (Secrets.Get(IdKey) is { } known)
                return known;
            var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
            Secrets.Set(IdKey, id);
            return id;
        }
    }

    /// <inheritdoc cref="IDesktop.Language"/>
    public static string Language => Desktop.Language;

    /// <summary>The machine's clock and time zone, which a test may set forward.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static int MemoryMegabytes => Desktop.MemoryMegabytes;

    public static string Clipboard
    {
        get => Desktop.Clipboard;
        set => Desktop.Clipboard = value;
    }

    /// <summary>Whether the host should shut down after this frame.</summary>
    public static bool QuitRequested { get; internal set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning.</summary>
    public static bool OpenLink(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            return Desktop.Browse(link);
        Log.Warning($"Not a web address: '{address}'");
        return false;
    }
}
