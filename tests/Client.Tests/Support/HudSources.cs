using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>The UI templates straight from their sources, but for pages other than the HUD and the message box. Every picture is a blank, and every sound silent.</summary>
public sealed class HudSources : IAssetSource
{
    readonly byte[] blank = IconStep.Draw(
        """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" />""",
        "blank"
    );
    readonly Dictionary<string, string> paths = Directory
        .GetFiles(Path.Combine(Workspace.Root, "content", "ui"), "*.xml", SearchOption.AllDirectories)
        .Where(path =>
            !Path.GetFileName(path).StartsWith("Page", StringComparison.Ordinal)
            || Path.GetFileName(path) is "PageBattle.xml" or "PageMsgBox.xml" or "PageSurvivalExit.xml"
        )
        .ToDictionary(path => Path.GetFileName(path), StringComparer.OrdinalIgnoreCase);

    public static HudSources Shared { get; } = new();

    public IEnumerable<string> FileNames => paths.Keys;

    public byte[]? Read(string fileName) =>
        fileName.EndsWith(".png", StringComparison.Ordinal) ? blank
        : fileName.EndsWith(".wav", StringComparison.Ordinal) ? new AudioClip([0], 8000).ToWave()
        : paths.TryGetValue(fileName, out string? path) ? File.ReadAllBytes(path)
        : null;
}
