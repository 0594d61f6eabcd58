namespace Tarnvale.Engine.Platform;

/// <summary>The desktop of a host without a window: it touches nothing outside the process.</summary>
public sealed class MemoryDesktop : IDesktop
{
    public string Clipboard { get; set; } = "";
    public string Language { get; set; } = "en";
    public int MemoryMegabytes { get; set; } = 8192;

    /// <summary>The pages that would have been opened, oldest first.</summary>
    public List<Uri> Browsed { get; } = [];

    /// <summary>Whether a browser opens; a machine without one refuses every page.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool Browse(Uri link)
    {
        if (HasBrowser)
            Browsed.Add(link);
        return HasBrowser;
    }
}
