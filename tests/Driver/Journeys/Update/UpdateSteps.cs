using System.Text;

namespace Tarnvale.Driver;

/// <summary>The files that the updater fetches, and ways to change them.</summary>
static class UpdateSteps
{
    public const string StateFile = "AppCheck/CheckAppState.aspx";
    public const string VersionFilePath = PackLayout.BaseFolder + VersionFileStep.FileName;
    public const string TablePack = "table.pack";

    public static readonly string ChecksumFile = PackLayout.Folder + ChecksumListStep.FileName;

    extension(TestSandbox sandbox)
    {
        public string BuiltText(string path) => Encoding.UTF8.GetString(sandbox.BuiltFile(path));

        /// <summary>The names of the packs that were asked for in this sitting.</summary>
        public string[] FetchedPacks() =>
            [
                .. sandbox
                    .Lines.Where(line => line.EndsWith(PackLayout.Extension, StringComparison.Ordinal))
                    .Select(line => Path.GetFileName(line))
                    .Order(),
            ];

        public string[] ListedPacks() =>
            [
                .. sandbox
                    .BuiltText(ChecksumFile)
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => line.Split(',')[0])
                    .Order(),
            ];

        /// <summary>Serves the version file with more lines, whose values replace the earlier ones.</summary>
        public void ServeVersionWith(string lines) =>
            sandbox.Serve(VersionFilePath, sandbox.BuiltText(VersionFilePath) + lines);

        /// <summary>Publishes a table pack in which one file is changed, or added.</summary>
        public void PublishTables(string file, Func<string, string> change)
        {
            var built = new ContentPack(Path.Combine(sandbox.Options.WebRoot, PackLayout.Folder, TablePack));
            var kept = built.FileNames.Where(name => name != file).Select(name => (name, built.Read(name)!));
            var text = change(Encoding.UTF8.GetString(built.Read(file) ?? []));
            var changed = PackWriter.Write([.. kept, (file, Encoding.UTF8.GetBytes(text))]);
            built.Unload();

            var oldLine = ChecksumListStep.Line(TablePack, sandbox.BuiltFile(PackLayout.Folder + TablePack));
            sandbox.Serve(PackLayout.Folder + TablePack, changed);
            sandbox.Serve(
                ChecksumFile,
                sandbox.BuiltText(ChecksumFile).Replace(oldLine, ChecksumListStep.Line(TablePack, changed))
            );
        }
    }

    /// <summary>Waits until the updater's box says these words.</summary>
    public static void WaitForBox(this Player player, string words) =>
        player.AcceptDownloadUntil(() => player.CanTap("msgBox/btnYes") && player.Sees(Target.Saying(words)));

    public static string[] CachedPacks() => Directory.GetFiles(Path.Combine(Profile.Folder, "packs"));
}
