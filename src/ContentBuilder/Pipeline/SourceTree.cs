using System.Collections.Concurrent;
using System.IO.Enumeration;

namespace Tarnvale.ContentBuilder;

/// <summary>The files under content/, named by relative paths with forward slashes. Each is read once in a build.</summary>
public sealed class SourceTree
{
    readonly string root;
    readonly string[] paths;
    readonly ConcurrentDictionary<string, byte[]?> contents = [];

    internal SourceTree(string root)
    {
        this.root = root;
        paths =
        [
            .. Directory
                .EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The files at any depth below a folder whose names match a pattern such as "*.svg", in a fixed order.</summary>
    public IEnumerable<string> Find(string folder, string pattern) =>
        paths.Where(path =>
            (folder.Length == 0 || path.StartsWith(folder + "/", StringComparison.Ordinal))
            && FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(path.AsSpan()))
        );

    internal byte[]? Read(string path) =>
        contents.GetOrAdd(
            path,
            _ => Path.Combine(root, path) is var file && File.Exists(file) ? File.ReadAllBytes(file) : null
        );
}
