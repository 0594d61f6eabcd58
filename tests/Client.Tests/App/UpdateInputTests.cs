/*
 * Checks how the updater reads text from outside: checksum lines, the reply on the app's state,
 * and sizes to be shown. PackInfo.Parse compares a line with the checksum kept in Preferences
 * under the pack's own name, and Remember stores the new one. Preferences are static, so they are
 * cleared after each test.
 */
namespace Tarnvale.Client.Tests;

public sealed class UpdateInputTests : IDisposable
{
    public void Dispose() => Preferences.Clear();

    /// <summary>
    /// A line needs a name and two numbers: 4294967296 is one more than 32 bits hold, and -1 is
    /// below zero. The name must be a plain file name that does not clash with other preferences,
    /// such as SomethingStored, whose value is no checksum.
    /// </summary>
    [Theory]
    [InlineData("ui.pack,1")]
    [InlineData("ui.pack,x,1")]
    [InlineData("ui.pack,4294967296,1")]
    [InlineData("ui.pack,1,-1")]
    [InlineData("../ui.pack,1,1")]
    [InlineData("..,1,1")]
    [InlineData("ui.pack?x,1,1")]
    [InlineData("CheckAgree,1,1")]
    [InlineData("Option_Music,1,1")]
    [InlineData("ui.packVer,1,1")]
    [InlineData("SomethingStored,1,1")]
    public void AMalformedChecksumLineGivesNoPack(string line)
    {
        Preferences.SetString("SomethingStored", "mine");
        Assert.Null(PackInfo.Parse(line));
    }

    [Fact]
    public void APackMovesToANewCacheVersionOnlyWhenItsChecksumChanges()
    {
        // The loads run in order and build on each other: 5 is new and gives version 1, 5 again
        // keeps it, and 6 moves on to 2. A fourth field is ignored.
        Assert.Equal(
            [(true, 1), (false, 1), (true, 2)],
            ((string[])["ui,5,9,extra", "ui,5,9", "ui,6,9"]).Select(Load).ToArray()
        );

        static (bool, int) Load(string line)
        {
            var pack = PackInfo.Parse(line)!;
            pack.Remember();
            // IsDirty still tells of the change after Remember has stored the new checksum.
            return (pack.IsDirty, pack.version);
        }
    }

    [Fact]
    public void AStoredChecksumWithoutItsVersionIsCacheVersionZero()
    {
        Preferences.SetString("ui", "5");

        // Parse alone stores nothing, so parsing the same line twice gives the same answer.
        Assert.Equal((false, 0), (PackInfo.Parse("ui,5,9")!.IsDirty, PackInfo.Parse("ui,5,9")!.version));
        Assert.Equal((true, 1), (PackInfo.Parse("ui,6,9")!.IsDirty, PackInfo.Parse("ui,6,9")!.version));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"strMsg":"","bIsWhite":false}""")]
    [InlineData("""{"strMsg":"","bIsBlockApp":"no","bIsWhite":false}""")]
    public void AnUnexpectedStateReplyIsRefused(string reply) => Assert.Null(AppState.Parse(reply));

    /// <summary>
    /// Below ten megabytes one decimal is written, rounded, and dropped when it is zero; from ten
    /// on the fraction is cut off, so 10.9 gives 10MB.
    /// </summary>
    [Theory]
    [InlineData(3.46, "3.5MB")]
    [InlineData(3, "3MB")]
    [InlineData(10.9, "10MB")]
    [InlineData(0.001, "0MB")]
    public void SizesAreWrittenInMegabytes(double megabytes, string text) =>
        Assert.Equal(text, DownloadSize.Of((long)(megabytes * DownloadSize.Megabyte)));

    /// <summary>What has come is written by the size of the download, and all the packs in whole megabytes.</summary>
    [Theory]
    [InlineData(1.5, 3.2, 3.2, "1.5/3MB")]
    [InlineData(0, 9.9, 2, "0.0/9MB")]
    [InlineData(12.7, 45.9, 40, "12/45MB")]
    [InlineData(2.24, 45.9, 9.5, "2.2/45MB")]
    public void DownloadProgressIsWrittenInMegabytes(double done, double total, double toFetch, string text) =>
        Assert.Equal(text, DownloadSize.Progress(Bytes(done), Bytes(total), Bytes(toFetch)));

    static long Bytes(double megabytes) => (long)(megabytes * DownloadSize.Megabyte);
}
