namespace Tarnvale.ContentBuilder;

/// <summary>What a source's folder says about the asset that is made from it.</summary>
public static class SourceFolders
{
    static readonly (string Folder, string Extension, OutputKind Kind)[] kinds =
    [
        ("scenes/", "", OutputKind.BuiltIn),
        ("ui/", ".xml", OutputKind.UI),
        ("units/hair/", ".png", OutputKind.HairColor),
        ("units/", ".xml", OutputKind.Unit),
        ("effects/", ".xml", OutputKind.Effect),
        ("fields/", "", OutputKind.Field),
        ("audio/music/", "", OutputKind.Music),
        ("audio/", "", OutputKind.Sound),
        ("", ".png", OutputKind.Texture),
        ("", ".jpg", OutputKind.Texture),
    ];

    public static OutputKind KindOf(string source, string file)
    {
        foreach (var (folder, extension, kind) in kinds)
            if (
                source.StartsWith(folder, StringComparison.Ordinal)
                && file.EndsWith(extension, StringComparison.Ordinal)
            )
                return kind;
        return OutputKind.Support;
    }

    /// <summary>Whether the source lies in a folder named "kit" or "builtin", at any depth.</summary>
    public static bool IsBuiltIn(string source) =>
        source.Split('/').SkipLast(1).Any(folder => folder is "kit" or "builtin");
}
