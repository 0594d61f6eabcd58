namespace Tarnvale.Engine.Platform;

/// <summary>What the player's desktop does for the game.</summary>
public interface IDesktop
{
    string Clipboard { get; set; }

    /// <summary>The player's language as a lower-case ISO 639-1 code, such as "en" or "ko", or empty where the system names none.</summary>
    string Language { get; }

    int MemoryMegabytes { get; }

    /// <summary>Shows a web page in the browser; returns whether that could be started.</summary>
    bool Browse(Uri link);
}
