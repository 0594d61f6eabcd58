/*
 * Checks what a profile folder keeps on disk and which links the device agrees to open. The
 * constructor opens a profile in a new temporary folder, and calling Profile.Open on it again
 * plays the part of a restart, since values must then come from the files. Closing comes before
 * the folder is deleted.
 */
using Tarnvale.Engine.Platform;

namespace Tarnvale.Engine.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public ProfileTests() => Profile.Open(folder);

    public void Dispose()
    {
        Profile.Close();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesAndTheDeviceIdSurviveARestart()
    {
        Preferences.SetInt("volume", 7);
        Preferences.SetString("name", "물결");
        var id = Device.Id;

        Profile.Open(folder);

        Assert.Equal((7, "물결", id), (Preferences.GetInt("volume"), Preferences.GetString("name"), Device.Id));
        // A value stored as text does not count as a number, so the fallback comes back.
        Assert.Equal(-1, Preferences.GetInt("name", -1));
        Assert.DoesNotContain(id, File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // Windows has no Unix file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, "secrets.json"))
            );
    }

    /// <summary>
    /// JSON that is cut short, JSON that is not an object, and an object that names a key twice.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\": 7")]
    [InlineData("[7]")]
    [InlineData("{\"volume\": 7, \"volume\": 8}")]
    public void ADamagedFileIsSetAside(string damaged)
    {
        File.WriteAllText(Path.Combine(folder, "preferences.json"), damaged);

        Profile.Open(folder);

        // Nothing is taken over from a damaged file, even where a volume could be read, and its
        // text is kept under another name.
        Assert.False(Preferences.Has("volume"));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(folder, "preferences.json.damaged")));
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void OnlyWebLinksOpen(string link, bool opens) => Assert.Equal(opens, Device.OpenLink(link));
}
