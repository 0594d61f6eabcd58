/*
 * Checks the reading, saving and reloading of the version file, a text of Name<value> lines, and
 * the version number that it carries. VersionFile and CustomDefine keep what they read in static
 * state, so it is cleared before and after each test.
 */
namespace Tarnvale.Client.Tests;

public sealed class VersionFileTests : IDisposable
{
    /// <summary>
    /// Mixed line ends and a line without a tag are allowed. Of two LinkStore lines the first
    /// counts, but of two servers with the same number the later one does.
    /// </summary>
    const string Sample =
        "AppVersion<1020034>\r\nPackVolume<7>\nPackPath<https://packs/>\nno tag here\nOther<1>\n"
        + "LinkStore<PLAYSTORE,abc,x>\nLinkStore<PLAYSTORE,later>\n"
        + "ServerList_1<a:1>\nServerList_10<c:3>\nServerList_1<b:2>\nServerList_QA<qa:4>\nDefine<Coupon//GameData>\n";

    public VersionFileTests() => Dispose();

    public void Dispose()
    {
        VersionFile.Destroy();
        CustomDefine.Clear();
    }

    /// <summary>
    /// Parts after the third are dropped, and a text with fewer than three leaves the old number,
    /// here 5, as it was.
    /// </summary>
    [Theory]
    [InlineData("1.2.34", "1.02.0034")]
    [InlineData("2.0.0.7", "2.00.0000")]
    [InlineData("1.02", "0.00.0005")]
    public void AVersionTextIsReadAndWrittenBack(string text, string written) =>
        Assert.Equal(written, new VVersion(5) { m_strVersion = text }.m_strVersion);

    [Fact]
    public void ReadingTwiceAndReadingWhatWasSavedGiveTheSameValues()
    {
        VersionFile.ReadVersionFile(Sample);
        // A second read must replace the servers, not add them again.
        VersionFile.ReadVersionFile(Sample);
        AssertSample();

        var path = Path.GetTempFileName();
        VersionFile.SaveVersionFile(path);
        // Emptied first, so that the values checked below can only come from the saved file.
        Dispose();
        VersionFile.LoadVersionFile(path);
        File.Delete(path);
        AssertSample();
    }

    /// <summary>
    /// In turn: no comma after the store, a version that is no whole number, one too large for 32
    /// bits, and a second tag left open.
    /// </summary>
    [Theory]
    [InlineData("LinkStore<PLAYSTORE>")]
    [InlineData("AppVersion<1.2>")]
    [InlineData("AppVersion<99999999999>")]
    [InlineData("PackPath<a><b")]
    public void AMalformedLineFailsTheRead(string line) =>
        Assert.Throws<FormatException>(() => VersionFile.ReadVersionFile(line));

    static void AssertSample()
    {
        Assert.Equal(("1.02.0034", "abc,x"), (VersionFile.AppVersion, VersionFile.LinkStore));
        Assert.Equal("https://packs/Pack_7/", VersionFile.PackVolumePath);
        Assert.Equal("https://packs/Pack_1/", VersionFile.PackVolumePathQA);
        Assert.Equal(["b:2", "c:3"], VersionFile.ServerList.Select(server => server.Value));
        Assert.Equal("qa:4", VersionFile.ServerList_QA.Value);
        Assert.Equal([true, true, false], ((string[])["Coupon", "GameData", ""]).Select(CustomDefine.IsDefine));
    }
}
