namespace Tarnvale.ContentBuilder;

/// <summary>Which pack holds each kind of asset, and where the packs lie on the web server.</summary>
public static class PackLayout
{
    public const int Volume = 1;
    public const string BaseFolder = "TarnvaleChronicle/";
    public const string Extension = ".pack";

    public static readonly string Folder = $"{BaseFolder}Pack_{Volume}/";

    public static IEnumerable<OutputKind> PackedKinds =>
        Enum.GetValues<OutputKind>().Where(kind => kind < OutputKind.BuiltIn);

    public static string PackOf(OutputKind kind) => kind.ToString().ToLowerInvariant() + Extension;
}
