namespace Tarnvale.Engine;

/// <summary>A flat set of asset files, such as a content pack. File names ignore case.</summary>
public interface IAssetSource
{
    IEnumerable<string> FileNames { get; }

    /// <summary>Null when the source has no such file.</summary>
    byte[]? Read(string fileName);
}
