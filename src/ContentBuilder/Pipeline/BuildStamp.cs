using System.Text;
using Tarnvale.Engine.Platform;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Tells from the sizes and times of files alone that nothing has changed since this checkout's last good content
/// build, which spares a start of the game the build's own, slower checks.
/// </summary>
public static class BuildStamp
{
    static readonly string[] assemblies = ["Core", "Engine", "Client", "ContentBuilder"];

    public static bool IsCurrent => File.Exists(StampFile) && File.ReadAllText(StampFile) == OfInputs() + OfOutputs();

    static string StampFile => Path.Combine(Workspace.Content.Cache, "stamp");

    internal static string OfInputs() =>
        Of([
            .. FilesIn(Workspace.Sources),
            .. assemblies.Select(name => new FileInfo(Path.Combine(AppContext.BaseDirectory, $"Tarnvale.{name}.dll"))),
        ]);

    /// <param name="inputs">As they were before the build, so that an edit made during it counts as a change.</param>
    internal static void Save(string inputs) =>
        AtomicFile.Write(StampFile, Encoding.ASCII.GetBytes(inputs + OfOutputs()));

    static string OfOutputs() =>
        Of([
            .. FilesIn(Workspace.Content.BuiltIn),
            .. FilesIn(Workspace.Content.Web),
            .. FilesIn(Workspace.Content.Server),
        ]);

    static FileInfo[] FilesIn(string folder) =>
        Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories) : [];

    static string Of(FileInfo[] files) =>
        Fingerprint.Of(
            files
                .Select(file => $"{PlaceOf(file)} {file.Length} {file.LastWriteTimeUtc.Ticks}")
                .Order(StringComparer.Ordinal)
        );

    /// <summary>Each program has its own copies of the assemblies, which count as the same.</summary>
    static string PlaceOf(FileInfo file) => file.Extension == ".dll" ? file.Name : file.FullName;
}
