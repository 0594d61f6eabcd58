using System.Globalization;
using System.Text;

namespace Tarnvale.Engine.Rendering;

/// <summary>One source of vertex and fragment code with the shaders that it declares. See docs/rendering.md.</summary>
sealed class ShaderFile
{
    const string ResourcePrefix = "shaders/";

    readonly List<string> varyings = [];
    readonly StringBuilder vertexCode = new();
    readonly StringBuilder fragmentCode = new();
    StringBuilder? section;

    public ShaderFile(string name, string text)
    {
        Name = name;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                // Cutting at the first // removes comments, and trimming the end also removes the
                // carriage return of a Windows line ending.
                ReadLine(lines[i].Split("//")[0].TrimEnd(), i + 1);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                // Adds the file and line to the message. ArgumentException is caught too because
                // Enum.Parse throws it for an unknown mode in a pass option.
                throw new InvalidDataException($"{name}({i + 1}): {e.Message}", e);
            }
        }
    }

    public string Name { get; }
    public List<Shader> Shaders { get; } = [];
    public ShaderValues Defaults { get; } = new();

    public string VertexCode => Stage("out", "vertex.glsl", vertexCode);
    public string FragmentCode => Stage("in", "fragment.glsl", fragmentCode);

    /// <summary>
    /// The query is deferred: files are read while the caller enumerates, and again on another
    /// enumeration. Shader keeps the result in its library.
    /// </summary>
    public static IEnumerable<ShaderFile> ReadAll() =>
        from resource in typeof(ShaderFile).Assembly.GetManifestResourceNames()
        where
            resource.StartsWith(ResourcePrefix, StringComparison.Ordinal)
            && resource.EndsWith(".shader", StringComparison.Ordinal)
        let name = resource[ResourcePrefix.Length..]
        select new ShaderFile(name, ReadResource(name));

    static string ReadResource(string name)
    {
        using var reader = new StreamReader(
            typeof(ShaderFile).Assembly.GetManifestResourceStream(ResourcePrefix + name)!
        );
        return reader.ReadToEnd();
    }

    string Stage(string varyingDirection, string prelude, StringBuilder code) =>
        ReadResource("frame.glsl")
        + ReadResource(prelude)
        + string.Concat(varyings.Select(varying => $"{varyingDirection} {varying};\n"))
        + code;

    void ReadLine(string line, int number)
    {
        if (!line.StartsWith('@'))
        {
            // Blank and comment lines are appended too, which keeps the numbering begun by #line
            // in step with the file.
            section?.Append(line).Append('\n');
            return;
        }
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case ["@property", var name, .. var value]:
                Defaults.SetVector(name, MaterialText.ParseVector(string.Join(' ', value)));
                break;
            case ["@shader", ..]:
                Shaders.Add(ParseShader(line));
                break;
            case ["@pass", .. var options] when Shaders.Count > 0:
                Shaders[^1].Passes.Add(ShaderPass.Parse(options));
                break;
            case ["@varying", .. var declaration]:
                varyings.Add(string.Join(' ', declaration));
                break;
            case ["@vertex" or "@fragment"]:
                section = words[0] == "@vertex" ? vertexCode : fragmentCode;
                section.Append(CultureInfo.InvariantCulture, $"#line {number + 1}\n");
                break;
            default:
                throw new FormatException($"Cannot read '{line}'.");
        }
    }

    Shader ParseShader(string line) =>
        line.Split('"', StringSplitOptions.TrimEntries) switch
        {
            [_, var name, ""] => new Shader(name, RenderQueue.Opaque, this),
            [_, var name, var option] when option.Split('=') is ["queue", var queue] => new Shader(
                name,
                int.Parse(queue, CultureInfo.InvariantCulture),
                this
            ),
            _ => throw new FormatException("Expected @shader \"name\" [queue=N]."),
        };
}
