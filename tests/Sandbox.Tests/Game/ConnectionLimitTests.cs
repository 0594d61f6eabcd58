using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>What one connection may cost the servers before and after its login: time, and memory held out of order.</summary>
public sealed class ConnectionLimitTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options =>
            options with
            {
                FrameTime = TimeSpan.FromSeconds(1),
                LoginTime = TimeSpan.FromSeconds(4),
                MostConnectionsBeforeLogin = 4,
            }
    )
{
    /// <summary>What unpacks to as much as a client's body may.</summary>
    internal const int LargestBody = Packets.MaxUnpackedFromClient - 64;

    int[] EveryPort => [Options.Ports.Game, Options.Ports.Battle, Options.Ports.Chat, Options.Ports.Town];

    [Theory]
    [InlineData("00900100", 100, "sent 108 bytes of a frame, and not the rest within 1 s")]
    [InlineData("FFFFFFFF", 0, "a frame cannot be -1 bytes long")]
    [InlineData("01900100", 0, "a frame cannot be 102401 bytes long")]
    public void AFrameThatCannotBeOrIsNotFinishedClosesItsConnectionWithOneLine(
        string length,
        int bodyBytes,
        string line
    )
    {
        byte[] start = [.. Convert.FromHexString(length), .. new byte[4 + bodyBytes]];
        foreach (int port in EveryPort)
        {
            using var client = new WireClient(port);
            client.SendRaw(start);
            Assert.InRange(client.AwaitClosed(), TimeSpan.Zero, Options.LoginTime);
        }
        Assert.Equal(EveryPort.Length, SandboxLog.Count(logged => logged.Contains(line)));
    }

    /// <summary>
    /// A stranger on the players' own address holds there as many connections before their login as it may, idle or
    /// half-way through a frame; players who log in at once are served, each putting out the stranger's oldest. The
    /// stranger's connections last longer than the players' steps take on a busy machine, since a connection that
    /// timed out meanwhile would leave the players room without putting out any.
    /// </summary>
    [Fact]
    public void PlayersWhoLogInAtOnceAreServedWhileAStrangerOnTheirAddressHoldsIdleAndHalfSentConnections()
    {
        Options = Options with { FrameTime = TimeSpan.FromMinutes(1), LoginTime = TimeSpan.FromMinutes(1) };
        Restart(TimeSpan.Zero);
        byte[] halfSent = [.. Convert.FromHexString("00010000"), .. new byte[100]];
        var stranger = EveryPort.ToDictionary(
            port => port,
            port =>
                Enumerable
                    .Range(0, Options.MostConnectionsBeforeLogin)
                    .Select(i =>
                    {
                        var connection = new WireClient(port);
                        if (i % 2 == 1)
                            connection.SendRaw(halfSent);
                        return connection;
                    })
                    .ToList()
        );

        var players = Enumerable.Range(0, 2).Select(i => Scripted($"player {i}").Join()).ToList();
        players[0].EnterTown();

        int[] used = [Options.Ports.Game, Options.Ports.Chat, Options.Ports.Town];
        foreach (int port in used)
            Assert.InRange(stranger[port][0].AwaitClosed(), TimeSpan.Zero, Options.LoginTime / 2);
        players.ForEach(player => player.Game.Ask(eGS_POST_LIST_REQ));
        players[0].Town.Ask(ePing_REQ, body => body.Put(0f));
        stranger.Values.SelectMany(connections => connections).ToList().ForEach(connection => connection.Dispose());
        // Only this sandbox's ports count: another class's sandbox may put out connections from the address meanwhile.
        Assert.All(
            used,
            port =>
                Assert.Single(
                    SandboxLog,
                    logged => logged.Contains($"Port {port} closes the oldest connections from 127.0.0.1")
                )
        );
    }

    /// <summary>
    /// A request before the login is refused and answered, and then waits for no answer: a stranger on the players'
    /// address whose connections have each had one refused has no login under way there, and players who log in at
    /// once put its connections out rather than being closed themselves.
    /// </summary>
    [Fact]
    public void PlayersWhoLogInAtOnceAreServedWhileAStrangerOnTheirAddressHoldsConnectionsWithRequestsRefused()
    {
        int[] used = [Options.Ports.Game, Options.Ports.Chat, Options.Ports.Town];
        var stranger = used.SelectMany(port =>
                Enumerable
                    .Range(0, Options.MostConnectionsBeforeLogin)
                    .Select(_ =>
                    {
                        var connection = new WireClient(port);
                        connection.Send(eGS_POST_LIST_REQ);
                        Assert.False(connection.Await(eGS_POST_LIST_ACK).IsOK());
                        return connection;
                    })
            )
            .ToList();

        var player = Scripted("player").Join();
        player.EnterTown();
        player.Say("heard beside the stranger");
        player.Town.Ask(ePing_REQ, body => body.Put(0f));
        stranger.ForEach(connection => connection.Dispose());
    }

    /// <summary>
    /// Players who keep many requests waiting are served in turn with everybody else, so that each request of one who
    /// asks meanwhile waits behind about one request of each of them, not behind all that they keep waiting.
    /// </summary>
    [Fact]
    public async Task PlayersWhoKeepManyRequestsWaitingAreServedInTurnWithOneWhoAsksMeanwhile()
    {
        const int Pipeliners = 8;
        const int Burst = 32;
        const int Asked = 10;
        using var stop = new CancellationTokenSource();
        using var going = new CountdownEvent(Pipeliners);
        var pipeliners = Enumerable
            .Range(0, Pipeliners)
            .Select(i => Scripted($"pipeliner {i}").Join().Game)
            .Select(game => new Thread(() => KeepWaiting(game, eGS_GUILD_LIST_REQ, Burst, going, stop.Token)))
            .ToList();
        using var bystander = new WireClient(Options.Ports.Game);
        bystander.Send(eAccountLogin_REQ, WireClient.GuestLogin("bystander"));
        bystander.Await(eAccountLogin_ACK);
        pipeliners.ForEach(thread => thread.Start());
        going.Wait(TestContext.Current.CancellationToken);

        int servedMeanwhile = 0;
        for (int asked = 0; asked < Asked; asked++)
        {
            var served = EventsAnsweredBefore(eGS_POST_LIST_REQ);
            int before = EventsAnswered;
            bystander.Send(eGS_POST_LIST_REQ);
            bystander.Await(eGS_POST_LIST_ACK);
            servedMeanwhile += await served - before;
        }
        stop.Cancel();
        pipeliners.ForEach(thread => thread.Join());
        // One to three of each a request: served in a row, they kept it waiting behind fifteen to thirty of each.
        Assert.InRange(servedMeanwhile, 0, Asked * 4 * Pipeliners);
    }

    /// <summary>
    /// Sends the request that many times, then waits for every answer, and again, until stopped; the first burst
    /// answered counts it as going.
    /// </summary>
    static void KeepWaiting(
        ScriptedConnection link,
        EEventID request,
        int burst,
        CountdownEvent going,
        CancellationToken stop
    )
    {
        for (bool first = true; !stop.IsCancellationRequested; first = false)
        {
            for (int sent = 0; sent < burst; sent++)
                link.Send(request);
            int answered = 0;
            link.WaitUntil(() => (answered += link.TakeAll(request + 1).Count) >= burst, $"the answers to {request}");
            if (first)
                going.Signal();
        }
    }

    /// <summary>
    /// A datagram has a copy on the stream, which comes in turn, so the side channel's datagrams past what may wait are
    /// dropped, and the connection, holding no more than its bound, goes on.
    /// </summary>
    [Fact]
    public void DatagramsThatSkipANumberAreDroppedPastWhatMayWaitAndTheirConnectionStays()
    {
        var owner = Scripted("owner").Join();
        owner.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        using var client = new WireClient(Options.Ports.Town);
        client.Send(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(owner.Account.m_nAccountUID).Put(owner.Account.m_sAuthCode).Put(false)
        );
        client.Await(eStartUDP_NOT).Read().Get(out short port).Get(out short securityNumber);

        using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        udp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new IPEndPoint(IPAddress.Loopback, (ushort)port);
        for (int number = 2; number < 3000; number++)
        {
            udp.SendTo(Packets.BuildDatagram(LargeEvent(), WireEnd.Client, number, securityNumber), server);
            if (number % 100 == 0)
                Thread.Sleep(10);
        }

        client.Send(ePing_REQ, body => body.Put(0f));
        client.Await(ePing_ACK);
        Assert.DoesNotContain(SandboxLog, logged => logged.Contains("skipped numbers"));
    }

    internal static byte[] Frame(int number) => Packets.BuildFrame(LargeEvent(), WireEnd.Client, number);

    /// <summary>An event that packs small and unpacks to as much as a client's body may.</summary>
    internal static VEvent LargeEvent() =>
        WireClient.Event(eChangePad_NOT, body => body.Put(new List<byte>(new byte[LargestBody])));
}
