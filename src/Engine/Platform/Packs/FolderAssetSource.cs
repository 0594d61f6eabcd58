namespace Tarnvale.Engine.Platform;

/// <summary>The files of one folder as assets: those that ship with the application.</summary>
public sealed class FolderAssetSource(string folder) : IAssetSource
{
    readonly Dictionary<string, string> paths = Directory
        .GetFiles(folder)
        .ToDictionary(path => Path.GetFileName(path), StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> FileNames => paths.Keys;

    public byte[]? Read(string fileName) => paths.TryGetValue(fileName, out var path) ? File.ReadAllBytes(path) : null;
}
