namespace Tarnvale.Engine.Rendering;

/// <summary>A named way of drawing a surface, declared in one of the files of content/shaders.</summary>
public sealed class Shader
{
    static Dictionary<string, Shader>? library;

    internal Shader(string name, int queue, ShaderFile file) => (Name, Queue, File) = (name, queue, file);

    /// <summary>Values that every material sees unless it has its own.</summary>
    public static ShaderValues Globals { get; } = new();

    public static IEnumerable<Shader> All => Library.Values;

    public string Name { get; }
    public int Queue { get; }

    internal ShaderFile File { get; }
    internal List<ShaderPass> Passes { get; } = [];

    static Dictionary<string, Shader> Library =>
        library ??= ShaderFile
            .ReadAll()
            .SelectMany(file => file.Shaders)
            .ToDictionary(shader => shader.Name, StringComparer.OrdinalIgnoreCase);

    /// <exception cref="KeyNotFoundException">No file declares the name.</exception>
    public static Shader Find(string name) => TryFind(name) ?? throw new KeyNotFoundException($"No shader '{name}'.");

    public static Shader? TryFind(string name) => Library.GetValueOrDefault(name);

    /// <summary>Lets templates name a shader.</summary>
    public static Shader Parse(string name) => TryFind(name) ?? throw new FormatException($"No shader '{name}'.");

    public override string ToString() => Name;
}
