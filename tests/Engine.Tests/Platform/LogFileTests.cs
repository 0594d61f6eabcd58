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
        using (var second = new LogFile(path))
            second.Write(
                "<color='#ffff00'>Load 3 String scripts</color> and <b>bold</b>, <size=22>5</size> <3 <colour>"
            );

        Assert.EndsWith("first start", File.ReadAllText(Path.Combine(folder, "client.previous.log")).TrimEnd());
        Assert.EndsWith("Load 3 String scripts and bold, 5 <3 <colour>", File.ReadAllText(path).TrimEnd());
    }
}
