/*
 * Breaks one cell in a copy of the content sources and expects the build to report it with file,
 * line and message. CopySources fills a temporary folder, the test edits one line there, and
 * ContentBuild runs the GameTables steps followed by TableCheck. The real sources are only read.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class TableCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the cases do not share a folder, and Dispose
    /// deletes it with the build's output.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("tarnvale-check").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("tables/Monster.tsv", "MOB_REEDFANG\t", "MOB_NOBODY\t", "no string key")]
    [InlineData("tables/Monster.tsv", "\t1011\t", "\t1999\t", "no row of MonSkill")]
    [InlineData("tables/Dungeon.tsv", "0>>1>>2>>3", "0>>x", "Can not parse 'x'")]
    [InlineData("tables/Drone.tsv", "\t34\t", "\toften\t", "Can not parse 'often'")]
    [InlineData("tables/Static.tsv", "Box Id\t4", "Box Id\t99", "no row of RandomBox")]
    [InlineData("tables/GuildDonate.tsv", "\t52\t0\t", "\t4\t99\t", "no row of ConsumeItem")]
    [InlineData("curves/SkillLevel.tsv", "200 150", "200 lots", "not a number")]
    [InlineData("grids/broaches.tsv", "AntiDefence", "Luck", "not a stat")]
    public void ABrokenCellIsRefusedWithItsFileAndLine(string file, string sound, string broken, string message)
    {
        string sources = CopySources();
        string[] lines = File.ReadAllLines(Path.Combine(sources, file));
        // If no line holds the sound text, the index is -1 and the next line throws, so a case
        // that has gone stale fails instead of passing unnoticed. Replace changes each match
        // within the line.
        int at = Array.FindIndex(lines, line => line.Contains(sound));
        lines[at] = lines[at].Replace(sound, broken);
        File.WriteAllLines(Path.Combine(sources, file), lines);

        var result = ContentBuild.Run(
            sources,
            new(Path.Combine(root, "built")),
            [.. GameTables.Steps, new TableCheck()]
        );

        // Reported lines count from 1 and the array from 0, hence at + 1. Further errors from the
        // same broken cell are allowed.
        Assert.Contains(
            result.Errors,
            error => error.Path == file && error.Line == at + 1 && error.Message.Contains(message)
        );
    }

    string CopySources()
    {
        string copy = Path.Combine(root, "content");
        foreach (string folder in (string[])["tables", "curves", "grids", "strings"])
        {
            Directory.CreateDirectory(Path.Combine(copy, folder));
            foreach (string file in Directory.GetFiles(Path.Combine(Workspace.Sources, folder)))
                File.Copy(file, Path.Combine(copy, folder, Path.GetFileName(file)));
        }
        return copy;
    }
}
