namespace Tarnvale.Client.Tests;

public sealed class UpdateInputTests : IDisposable
{
    public void Dispose() => Preferences.Clear();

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
        Assert.Equal(
            [(true, 1), (false, 1), (true, 2)],
            ((string[])["ui,5,9,extra", "ui,5,9", "ui,6,9"]).Select(Load).ToArray()
        );

        static (bool, int) Load(string line)
        {
            var pack = PackInfo.Parse(line)!;
            pack.Remember();
            return (pack.IsDirty, pack.version);
        }
    }

    [Fact]
    public void AStoredChecksumWithoutItsVersionIsCacheVersionZero()
    {
        Preferences.SetString("ui", "5");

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

    [Theory]
    [InlineData(3.46, "3.5MB")]
    [InlineData(3, "3MB")]
    [InlineData(10.9, "10MB")]
    [InlineData(0.001, "0.1MB")]
    public void SizesAreWrittenInMegabytes(double megabytes, string text) =>
        Assert.Equal(text, DownloadSize.Of((long)(megabytes * DownloadSize.Megabyte)));
}
