/*
 * Checks how LogFile treats the log of an earlier start when a new one opens the same path. A
 * finished log is moved to a dated name beside it, only a limited number of those are kept, and a
 * log that is still being written stays put while the newcomer writes elsewhere. Each test has a
 * temporary folder of its own, deleted afterwards, and reads the files back from disk.
 */
using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AStartKeepsTheLastStartsFileAndWritesNoStyleTags()
    {
        string path = Path.Combine(folder, "client.log");
        using (var first = new LogFile(path))
            first.Write("first start");
        // Opening the same path again is what moves the first file aside. In the text below, the
        // tags color, b and size go, while "<3" and "<colour>" are no style tags and stay.
        using (var second = new LogFile(path))
            second.Write(
                "<color='#ffff00'>Load 3 String scripts</color> and <b>bold</b>, <size=22>5</size> <3 <colour>"
            );

        string earlier = Assert.Single(LogFile.EarlierFilesOf(path));
        // The date in the name stops at seconds, so a further number may follow it.
        Assert.Matches(@"client\.\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}(-\d+)?\.log$", earlier);
        Assert.EndsWith("first start", File.ReadAllText(earlier).TrimEnd());
        Assert.EndsWith("Load 3 String scripts and bold, 5 <3 <colour>", File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void TheLastFewStartsAreKeptDatedAndOlderOnesGo()
    {
        string path = Path.Combine(folder, "sandbox.log");
        File.WriteAllText(Path.Combine(folder, "sandbox.previous.log"), "from an older build");
        // Dated a day back, it is older than the logs of all five starts and must not be among the
        // earlier files at the end.
        File.SetLastWriteTimeUtc(Path.Combine(folder, "sandbox.previous.log"), DateTime.UtcNow.AddDays(-1));
        // Shares the beginning and ending of a log's name but carries no date, so the clearing
        // must leave it alone.
        File.WriteAllText(Path.Combine(folder, "sandbox.notes.log"), "not a log of a start");
        for (int start = 1; start <= 5; start++)
        {
            using var log = new LogFile(path, kept: 3);
            log.Write($"start {start}");
        }

        var earlier = LogFile.EarlierFilesOf(path);
        // Three are kept besides the live file: start 5 is live, 4 to 2 are earlier with the
        // newest first, and start 1 is gone.
        Assert.Equal(["start 4", "start 3", "start 2"], earlier.Select(LastLineOf));
        Assert.Equal("start 5", LastLineOf(path));
        Assert.True(File.Exists(Path.Combine(folder, "sandbox.notes.log")));
    }

    /// <summary>A second copy of the game on one profile leaves the first one's live log where it is.</summary>
    [Fact]
    public void ALogStillWrittenIsLeftAloneAndTheNewOneGoesBesideIt()
    {
        string path = Path.Combine(folder, "client.log");
        using var first = new LogFile(path);
        first.Write("first copy");
        using var second = new LogFile(path);
        second.Write("second copy");
        // Written after the second log has opened, to show that the first still writes to the same
        // file.
        first.Write("first copy again");

        Assert.Equal(path, first.WrittenPath);
        Assert.Contains("first copy again", File.ReadAllText(path));
        Assert.DoesNotContain("second copy", File.ReadAllText(path));
        Assert.Equal(second.WrittenPath, Assert.Single(LogFile.EarlierFilesOf(path)));
        Assert.EndsWith("second copy", File.ReadAllText(second.WrittenPath).TrimEnd());
    }

    /// <summary>
    /// Takes the last seven characters, the length of "start 4", so it works only for starts of one
    /// digit.
    /// </summary>
    static string LastLineOf(string path) => File.ReadAllText(path).TrimEnd()[^7..];
}
