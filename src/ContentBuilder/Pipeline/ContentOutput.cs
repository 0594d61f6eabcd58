using System.Text.Json.Serialization;

namespace Tarnvale.ContentBuilder;

/// <summary>One file that a job made. Its bytes are in the build cache, under <paramref name="Hash"/>.</summary>
/// <param name="File">The file name with its extension.</param>
/// <param name="Source">The path in content/ that it came from, for error messages.</param>
/// <param name="BuiltIn">Whether it ships with the application, for use before any pack is downloaded.</param>
public sealed record ContentOutput(OutputKind Kind, string File, string Hash, string Source, bool BuiltIn)
{
    [JsonIgnore]
    public bool IsAsset => Kind is not (OutputKind.Server or OutputKind.Web);

    /// <summary>The name that the client asks for.</summary>
    [JsonIgnore]
    public string Name => Path.GetFileNameWithoutExtension(File);

    public bool HasExtension(string extension) => File.EndsWith(extension, StringComparison.OrdinalIgnoreCase);
}
