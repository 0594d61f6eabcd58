using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarnvale.Engine.Platform;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The web port held any number of connections from one address, idle or sending a request a byte at a time, for as
/// long as their sender liked; then, bounded, it shut out every player on the stranger's address.
/// </summary>
public sealed class WebConnectionTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { MostWebConnectionsPerAddress = 8, WebRequestTime = TimeSpan.FromSeconds(2) }
    )
{
    /// <summary>The players' own address, which strangers may share with them.</summary>
    const string Stranger = "127.0.0.1";
    const string AppState = "/AppCheck/CheckAppState.aspx";
    const string PutOut = $"closes the connections that keep it waiting longest from {Stranger}";

    static readonly string[] packs = ["table.pack", "ui.pack", "texture.pack", "unit.pack"];

    [Fact]
    public async Task AStrangersIdleAndSlowConnectionsOnThePlayersAddressAreBoundedWhileAnHonestDownloadIsServed()
    {
        var held = Enumerable.Range(0, Options.MostWebConnectionsPerAddress).Select(_ => Answered(Stranger)).ToList();
        held[^1].SendRaw("GET /version.txt HT"u8);
        using (var further = new WireClient(Options.Ports.Web, Stranger))
        {
            held[0].AwaitClosed();
            // Put out for the newer one, with the line written before the close, rather than gone for its time.
            Assert.Contains(SandboxLog, line => line.Contains(PutOut));
        }

        var downloads = await Task.WhenAll([
            Fetch(AppState),
            .. packs.Select(pack => Fetch($"/TarnvaleChronicle/Pack_1/{pack}")),
        ]);
        Assert.All(downloads, download => Assert.Null(download.Error));

        foreach (var connection in held)
            Assert.InRange(connection.AwaitClosed(), TimeSpan.Zero, Options.WebRequestTime * 3);
        held.ForEach(connection => connection.Dispose());
        Answered(Stranger).Dispose();
        Assert.Single(SandboxLog, line => line.Contains(PutOut));
    }

    /// <summary>
    /// A stranger on the player's address who asks for a large file on each of its connections, reads it slowly, and
    /// connects again whenever one is put out: each newcomer put out the address's oldest connection that was being
    /// answered, so the stranger's own went round and round and soon came to the player's download.
    /// </summary>
    [Fact]
    public async Task AStrangerWhoConnectsAgainWheneverPutOutKeepsNoPlayerFromItsLargeDownload()
    {
        using var stop = new CancellationTokenSource();
        int count = 2 * Options.MostWebConnectionsPerAddress;
        var reading = new bool[count];
        var readers = Enumerable
            .Range(0, count)
            .Select(reader =>
                Task.Run(() => ReadSlowlyAgainAndAgain(stop.Token, isReading => reading[reader] = isReading))
            )
            .ToList();
        // Each reader has had its answer begun, and those put out read what had come before they see it.
        Polled(() => reading.All(isReading => isReading), all => all);
        Assert.Contains(SandboxLog, line => line.Contains(PutOut));
        try
        {
            for (int download = 0; download < 3; download++)
                Assert.Null((await Fetch(LargePack)).Error);
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(readers);
        }
    }

    const string LargePack = "/TarnvaleChronicle/Pack_1/sound.pack";

    /// <summary>
    /// Asks for the large file and reads a kilobyte of it every 20 ms, far above the least pace that a client must keep,
    /// on a new connection whenever one closes; it tells whether its connection has had some of its answer.
    /// </summary>
    void ReadSlowlyAgainAndAgain(CancellationToken stop, Action<bool> reading)
    {
        var ask = Encoding.ASCII.GetBytes($"GET {LargePack} HTTP/1.1\r\nHost: x\r\n\r\n");
        var read = new byte[1024];
        while (!stop.IsCancellationRequested)
            try
            {
                reading(false);
                using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                stranger.Connect(IPAddress.Loopback, Options.Ports.Web);
                stranger.Send(ask);
                while (!stop.IsCancellationRequested && stranger.Receive(read) > 0)
                {
                    reading(true);
                    Thread.Sleep(20);
                }
            }
            // Put out, or reset as it was.
            catch (SocketException) { }
    }

    /// <summary>
    /// Each request that the web port refused, or answered with a file, took a line of the log: a stranger's thousand
    /// requests, on one connection, for files that are not there or by a method that nothing serves, took a thousand,
    /// and so did a thousand for one file that is there.
    /// </summary>
    [Theory]
    [InlineData("/missing/", "HTTP/1.1 4")]
    [InlineData(AppState, "HTTP/1.1 200")]
    public async Task AFloodOfRequestsTakesAFewLinesAndAPlayersDownloadItsOwn(string asked, string answer)
    {
        const int Requests = 1000;
        using var stranger = new WireClient(Options.Ports.Web, "127.0.0.2");
        var flood = Enumerable
            .Range(0, Requests)
            .Select(each => asked == AppState ? $"GET {asked}" : $"{(each % 2 == 0 ? "GET" : "POST")} {asked}{each}")
            .Select(request => $"{request} HTTP/1.1\r\nHost: x\r\n\r\n");
        stranger.SendRaw(Encoding.ASCII.GetBytes(string.Concat(flood)));
        AwaitAnswers(stranger, Requests, answer);

        Assert.Null((await Fetch($"/TarnvaleChronicle/Pack_1/{packs[0]}")).Error);
        // The line is written once the answer has gone.
        string served = $"web 200 /TarnvaleChronicle/Pack_1/{packs[0]}";
        Assert.Equal(1, Polled(() => SandboxLog.Count(line => line == served), count => count == 1));
        Assert.InRange(SandboxLog.Count(line => line.Contains($" {asked}")), 1, RefusalLines<int, int>.MostPerSender);
    }

    /// <summary>Reads until that many answers that begin so have come, on a connection that the server keeps open.</summary>
    static void AwaitAnswers(WireClient client, int count, string answer)
    {
        var received = new StringBuilder();
        int answers = 0;
        while (answers < count)
        {
            string text = client.ReceiveText();
            Assert.NotEmpty(text);
            received.Append(text);
            answers = received.ToString().Split(answer).Length - 1;
        }
    }

    /// <summary>A connection from that address that has had an answer, and is kept open for the next request.</summary>
    WireClient Answered(string address)
    {
        var client = new WireClient(Options.Ports.Web, address);
        client.SendRaw(Encoding.ASCII.GetBytes($"GET {AppState} HTTP/1.1\r\nHost: x\r\n\r\n"));
        Assert.StartsWith("HTTP/1.1 200", client.ReceiveText());
        return client;
    }

    /// <summary>A download, as the client's updater starts it.</summary>
    async Task<HttpFetch> Fetch(string path)
    {
        var fetch = HttpFetch.Get($"http://{ProtocolServer.Host}:{Options.Ports.Web}{path}");
        await fetch.Completion;
        return fetch;
    }
}
