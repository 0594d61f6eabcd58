/*
 * Builds one shared set of colours and definitions by reading the mounted kit files in sorted
 * order. Current hands out that set until AssetStore.Version changes, then reads the files anew,
 * so a Kit that a caller keeps can go stale. A TemplateException from one file is gathered in
 * Errors, and the remaining files are still read.
 */
namespace Tarnvale.Engine.Templates;

/// <summary>The elements and colours that every template may use, gathered from all mounted kit files.</summary>
public sealed class Kit
{
    public const string Extension = ".kit.xml";

    static Kit? current;

    /// <summary>
    /// Taken before the constructor body reads the files, so a change of version during the read
    /// makes the next Current build again.
    /// </summary>
    readonly int assetsVersion = AssetStore.Version;
    readonly Dictionary<string, Color> colors = [];

    Kit()
    {
        foreach (
            string file in AssetStore
                .FileNames.Where(name => name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
                .Order()
        )
            Read(file);
    }

    public static Kit Current => current?.assetsVersion == AssetStore.Version ? current : current = new();

    public IReadOnlyDictionary<string, Color> Colors => colors;

    internal Dictionary<string, TemplateNode> Definitions { get; } = [];

    internal List<TemplateError> Errors { get; } = [];

    void Read(string file)
    {
        try
        {
            foreach (var node in TemplateNode.Parse(AssetStore.ReadFile(file, "")!.Text, file).Children)
                if (!TryAdd(node))
                    Errors.Add(
                        node.Origin.Error("expected a <Color name value> or a <Define name>, with a name not yet taken")
                    );
        }
        catch (TemplateException fault)
        {
            Errors.Add(fault.Error);
        }
    }

    /// <summary>
    /// The first to take a name keeps it; a repeated name gives false, as does a colour that cannot
    /// be parsed.
    /// </summary>
    bool TryAdd(TemplateNode node) =>
        (node.Name, node["name"]) switch
        {
            ("Color", { } name) => Color.TryParse(node["value"], out var color) && colors.TryAdd(name, color),
            ("Define", { } name) => Definitions.TryAdd(name, node),
            _ => false,
        };
}
