/*
 * Walks up from the program's own folder to the first one that holds Tarnvale.slnx, and derives
 * the source and output folders from it.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>The checkout that the running program was built in.</summary>
public static class Workspace
{
    /// <summary>
    /// Found once; outside a checkout, access fails with a TypeInitializationException around the
    /// one from FindRoot.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Sources => Path.Combine(Root, "content");

    public static string Artifacts => Path.Combine(Root, "artifacts");

    public static ContentFolders Content => new(Path.Combine(Artifacts, "content"));

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tarnvale.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside a Tarnvale checkout.");
    }
}
