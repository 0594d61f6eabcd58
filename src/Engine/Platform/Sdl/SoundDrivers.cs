namespace Tarnvale.Engine.Platform;

/// <summary>
/// The sound drivers worth trying. Where Linux knows of no sound card, ALSA can only fail, and on its way it writes a
/// page of complaints to the terminal; the sound servers are still tried, since they may play elsewhere.
/// </summary>
static class SoundDrivers
{
    const string CardList = "/proc/asound/cards";
    public const string ServersOnly = "pipewire,pulseaudio";

    /// <summary>The drivers for this machine, or null where the usual order stands.</summary>
    public static string? ForThisMachine() =>
        OperatingSystem.IsLinux() ? ForCards(File.Exists(CardList) ? File.ReadAllText(CardList) : null) : null;

    /// <param name="cards">The kernel's list of sound cards; null where the kernel has no sound at all.</param>
    public static string? ForCards(string? cards) =>
        cards is null || cards.Contains("no soundcards", StringComparison.Ordinal) ? ServersOnly : null;
}
