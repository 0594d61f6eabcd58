namespace Tarnvale.ContentBuilder;

/// <summary>Makes the output folders hold exactly a build's outputs, touching only the files that differ.</summary>
static class OutputPublisher
{
    public static void Publish(List<ContentOutput> outputs, BuildCache cache, ContentFolders target)
    {
        Mirror(outputs.Where(output => output.BuiltIn), cache, target.BuiltIn);
        Mirror(outputs.Where(output => output.Kind == OutputKind.Web), cache, target.Web);
        Mirror(outputs.Where(output => output.Kind == OutputKind.Server), cache, target.Server);
    }

    static void Mirror(IEnumerable<ContentOutput> outputs, BuildCache cache, string folder)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        var wanted = outputs.ToDictionary(output => Path.GetFullPath(output.File, folder), output => output.Hash);
        foreach (var stray in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted.Keys))
            File.Delete(stray);
        foreach (var (path, hash) in wanted)
            if (!File.Exists(path) || Fingerprint.Of(File.ReadAllBytes(path)) != hash)
                Replace(path, cache.PathOf(hash));
    }

    /// <summary>A running sandbox may be reading the old file, so the new one is moved over it.</summary>
    static void Replace(string path, string source)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(source, path + ".new", overwrite: true);
        File.Move(path + ".new", path, overwrite: true);
    }
}
