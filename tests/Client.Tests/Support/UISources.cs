using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>Every UI template straight from its source, pages included, with the blank pictures and silent sounds of <see cref="HudSources"/>.</summary>
public sealed class UISources : IAssetSource
{
    readonly Dictionary<string, string> paths = Directory
        .GetFiles(Path.Combine(Workspace.Root, "content", "ui"), "*.xml", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetFileName(path), StringComparer.OrdinalIgnoreCase);

    public static UISources Shared { get; } = new();

    public IEnumerable<string> FileNames => paths.Keys;

    public byte[]? Read(string fileName) =>
        paths.TryGetValue(fileName, out string? path) ? File.ReadAllBytes(path) : HudSources.Shared.Read(fileName);
}
