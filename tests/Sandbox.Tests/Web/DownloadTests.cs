/*
 * Runs the client's downloader and pack cache against a web service started on a free port, with
 * the service's data and the client's profile under one temporary folder. The constructor
 * publishes a first pack and builds the service; InitializeAsync then opens the profile and starts
 * serving. Tests change what is served through Publish, and fetch through helpers that block until
 * the download is done. They then judge the text, error, pack contents, cache folder or log.
 */
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarnvale.Engine.Platform;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The client's HTTP and pack cache against the real web service.</summary>
[Collection(nameof(OneAtATime))]
public sealed class DownloadTests : IAsyncLifetime
{
    /// <summary>
    /// The two packs differ only in the byte of a.txt, so reading 1 or 2 from it tells which was
    /// loaded.
    /// </summary>
    static readonly byte[] firstPack = PackWriter.Write([("a.txt", [1])]);
    static readonly byte[] secondPack = PackWriter.Write([("a.txt", [2])]);

    readonly string root = Directory.CreateTempSubdirectory().FullName;
    readonly StringWriter log = new();
    readonly SandboxOptions options;
    readonly WebService web;

    public DownloadTests()
    {
        options = new(Path.Combine(root, "data"), root, SandboxPorts.FindFree());
        Publish("a.pack", firstPack);
        var synchronised = TextWriter.Synchronized(log);
        web = new WebService(options, synchronised, TimeProvider.System, new(synchronised, TimeProvider.System));
    }

    string[] CachedFiles => Directory.GetFiles(Path.Combine(Profile.Folder, "packs"));

    public async ValueTask InitializeAsync()
    {
        Profile.Open(Path.Combine(root, "profile"));
        await web.StartAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // Profile and service both use folders under root, so the deletion comes last.
        Profile.Close();
        await web.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void TextFilesNameThisSandboxsPorts()
    {
        // Only the chat port is rewritten: 9992 becomes this sandbox's own, while port 80 stays.
        // The query plays no part in finding the file.
        Publish("version.txt", "Chat<127.0.0.1:9992> Other<127.0.0.1:80>"u8.ToArray());

        Assert.Equal($"Chat<127.0.0.1:{options.Ports.Chat}> Other<127.0.0.1:80>", Fetch("/version.txt?nocache=7").Text);
    }

    /// <summary>
    /// The separators are escaped (%2F is a slash, %5C a backslash) because the client's URI
    /// handling would collapse a plain parent segment before sending it.
    /// </summary>
    [Theory]
    [InlineData("/missing.txt")]
    [InlineData("/")]
    [InlineData("/..%2Fdata%2Fcipher.key")]
    [InlineData("/..%5Cdata%5Ccipher.key")]
    public void NothingButPublishedFilesIsServed(string path)
    {
        // The key is created first, so that a 404 for its path cannot merely mean that it is
        // absent.
        CipherKeyFile.ReadOrCreate(options.DataFolder);

        Assert.Contains("404", Fetch(path).Error);
    }

    [Fact]
    public void ALinkOutOfTheServedFoldersIsNotFollowed()
    {
        string secrets = Directory.CreateDirectory(Path.Combine(root, "secrets")).FullName;
        File.WriteAllText(Path.Combine(secrets, "accounts.db"), "private");
        Directory.CreateSymbolicLink(Path.Combine(options.WebOverrides, "leak"), secrets);
        File.CreateSymbolicLink(Path.Combine(options.WebOverrides, "leak.db"), Path.Combine(secrets, "accounts.db"));
        Publish("inside/page.txt", "fine"u8.ToArray());

        Assert.Contains("404", Fetch("/leak/accounts.db").Error);
        Assert.Contains("404", Fetch("/leak.db").Error);
        Assert.Equal("fine", Fetch("/inside/page.txt").Text);
        // The second refusal to the same address follows within the first's burst, which takes one line.
        Assert.Contains("web 404 /leak/accounts.db", log.ToString());
    }

    [Fact]
    public void APackIsFetchedOnceForEachVersion()
    {
        Assert.Equal([1], Load(1, firstPack).Pack!.Read("a.txt"));
        // From here the server holds only the second pack, so a version 1 that still reads 1 must
        // come from the cache.
        Publish("a.pack", secondPack);

        Assert.Equal([1], Load(1, firstPack).Pack!.Read("a.txt"));
        Assert.Equal([2], Load(2, secondPack).Pack!.Read("a.txt"));
        Assert.Single(CachedFiles);
    }

    [Fact]
    public void ABadDownloadNeverEntersTheCacheAndABadCopyIsReplaced()
    {
        Load(1, firstPack).Pack!.Unload();
        var cached = Assert.Single(CachedFiles);

        // The server still sends the first pack, which cannot match the second's checksum.
        Assert.Contains("checksum", Load(2, secondPack).Error);
        Publish("a.pack", [1, 2, 3]);
        // Here the checksum matches the three bytes, so the failure must come from their not being
        // a pack.
        Assert.NotNull(Load(2, [1, 2, 3]).Error);
        Assert.Equal([cached], CachedFiles);

        Publish("a.pack", firstPack);
        // The planted copy is a valid pack, so only its checksum gives it away.
        File.WriteAllBytes(cached, secondPack);
        Assert.Equal([1], Load(1, firstPack).Pack!.Read("a.txt"));
    }

    /// <summary>A watcher that finds nothing in flight lets its frames race, so by then every download must be done.</summary>
    [Fact]
    public void ADownloadIsDoneOnceNoneIsInFlight()
    {
        for (int version = 1; version <= 50; version++)
        {
            ExpectDoneOnceNoneInFlight(HttpFetch.Get(options.Ports.WebAddress + "/a.pack"), () => HttpFetch.InFlight);
            ExpectDoneOnceNoneInFlight(
                PackCache.LoadOrDownload(options.Ports.WebAddress + "/a.pack", version, Crc32.HashToUInt32(firstPack)),
                () => PackRequest.InFlight
            );
        }
    }

    /// <summary>
    /// The count is read before IsDone is read again: a download finishing between the loop's test
    /// and the count is then seen as done, not reported as a failure. The outcome, success or
    /// error, is not checked.
    /// </summary>
    static void ExpectDoneOnceNoneInFlight(IDownload download, Func<int> inFlight)
    {
        using (download)
            while (!download.IsDone)
                Assert.False(inFlight() == 0 && !download.IsDone, "the download left the count in flight undone");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnAnswerThatStopsHalfwayFails(bool hangsUp)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var fetch = HttpFetch.Get($"http://{listener.LocalEndpoint}/", patience: TimeSpan.FromSeconds(2));
        using var peer = await listener.AcceptSocketAsync(TestContext.Current.CancellationToken);
        // Eight bytes are promised and four sent. With a hang-up the stream ends early; without
        // one, only the two seconds of patience end the fetch.
        peer.Send(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 8\r\n\r\nhalf"));
        if (hangsUp)
            peer.Shutdown(SocketShutdown.Send);

        await fetch.Completion;

        Assert.NotNull(fetch.Error);
        Assert.Empty(fetch.Bytes);
    }

    [Fact]
    public void PlainHttpIsRefusedBeyondLoopback() =>
        Assert.Contains("https", Finish(HttpFetch.Get("http://192.0.2.1/")).Error);

    /// <summary>
    /// Done does not mean successful: callers look at Error themselves.
    /// </summary>
    static T Finish<T>(T download)
        where T : IDownload
    {
        Assert.True(SpinWait.SpinUntil(() => download.IsDone, TimeSpan.FromSeconds(60)));
        return download;
    }

    void Publish(string file, byte[] bytes) => AtomicFile.Write(Path.Combine(options.WebRoot, file), bytes);

    HttpFetch Fetch(string path) => Finish(HttpFetch.Get(options.Ports.WebAddress + path));

    /// <summary>
    /// The expected bytes give only the checksum; what is served is whatever was last published.
    /// </summary>
    PackRequest Load(int version, byte[] expected) =>
        Finish(PackCache.LoadOrDownload(options.Ports.WebAddress + "/a.pack", version, Crc32.HashToUInt32(expected)));
}
