using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

[Collection<NetCollection>]
public sealed class SideChannelTests
{
    /// <summary>
    /// The client's first numbered event, a datagram and a frame of the same number and payload, shows the server
    /// where the client listens; until then its unreliable events count for nothing, and the server sends none.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("::1")]
    public void UnreliableEventsTravelOnlyOnceTheChannelIsUpAndVouchedFor(string host)
    {
        var address = IPAddress.Parse(host);
        Assert.SkipWhen(!CanBind(address), "This machine lacks that address.");
        using var server = new Loopback(address);
        var (client, peer) = server.Connect();
        Assert.True(client.SendEvt(Unreliable(1)));

        peer.OfferSideChannel();
        client.RunUntil(() => client.IsSideChannelUp);
        client.SendEvt(Unreliable(2));
        client.SendEvt(Events.With(EEventID.eChangeButton_NOT, 3));
        Loopback.Await(() => peer.IsSideChannelUp);
        client.SendEvt(Unreliable(4));
        Loopback.Await(() => server.Received.Count == 2);
        peer.Send(Unreliable(5));

        client.RunUntil(() => client.Received is [5]);
        Assert.Equal([3, 4], server.Received.Order());
    }

    /// <summary>
    /// Steps, as the server reads them: "A1x" is a datagram from source A numbered 1, the copy of an event x; "A:4" one
    /// without a number from A, of the event 4, "*9" nine times; "f1x" the frame 1 of the event x. The events sent by
    /// datagram alone that count, once a later frame has been served. The client sends its first such event right after
    /// a numbered one, whose frame a busy server may read only after both datagrams; B plays a stranger who guessed the
    /// security number.
    /// </summary>
    [Theory]
    [InlineData("A1x A:4 f1x", "4")]
    [InlineData("A1x A2y A:4 A:5 f1x f2y", "45")]
    [InlineData("A1x f1x A:4", "4")]
    [InlineData("A:4 A1x f1x", "")] // from a source that had sent no copy yet
    [InlineData("A1y A:4 f1x", "")] // whose copy is not its frame's
    [InlineData("B1q B:6 A1x A:4 f1x", "4")]
    [InlineData("B1q B:6*20 A1x A:4 B:7*20 f1x", "4")] // however many the stranger sends
    public void AnEventByDatagramAloneCountsOnceTheFramesProveItsSourceThoughItCameBefore(string steps, string counted)
    {
        using var server = new Loopback();
        using var socket = RawSockets.Connect(server.EndPoint, TimeSpan.FromSeconds(30));
        var peer = server.NextPeer();
        peer.OfferSideChannel();
        int lastFrame = 0;

        foreach (string step in steps.Split(' '))
            if (step[0] == 'f')
                Frame(step[^1], lastFrame = Number(step[1..^1]));
            else if (step[1] == ':')
                for (int sent = step.Split('*') is [_, var times] ? Number(times) : 1; sent > 0; sent--)
                    peer.AcceptDatagram(
                        FromSource(step[0], Packets.Unnumbered, Events.With(TestClient.Notice, step[2] - '0'))
                    );
            else
                peer.AcceptDatagram(FromSource(step[0], Number(step[1..^1]), Copied(step[^1])));
        Frame('z', lastFrame + 1);

        // Each frame is read, and what it proved done, before its event is served.
        void Frame(char name, int number)
        {
            socket.Send(Packets.BuildFrame(Copied(name), WireEnd.Client, number));
            Loopback.Await(() => server.Received.Contains(name));
        }

        Assert.Equal(counted, string.Concat(server.Received.Where(value => value < 10).Distinct()));
    }

    /// <summary>
    /// Every client on a machine after the first finds the set ports taken: it opens one that the system chooses and
    /// says once which, with no fault logged.
    /// </summary>
    [Fact]
    public void TakenPortsArePassedOverToAFreeOneThatIsNamed()
    {
        using var server = new Loopback();
        using var taken = UdpPorts.Bind(IPAddress.Any, 0);
        using var alsoTaken = UdpPorts.Bind(IPAddress.Any, 0);
        int[] takenPorts = [((IPEndPoint)taken.LocalEndPoint!).Port, ((IPEndPoint)alsoTaken.LocalEndPoint!).Port];
        var (client, peer) = server.Connect();

        VNetClient.LocalUdpPorts = takenPorts;
        peer.OfferSideChannel();
        client.RunUntil(() => client.IsSideChannelUp);

        Assert.Empty(server.Errors);
        Assert.DoesNotContain(server.Log, line => line.StartsWith("StartUDP Ex : ", StringComparison.Ordinal));
        string told = Assert.Single(server.Log, line => line.Contains(" in use, so the side channel uses "));
        Assert.Contains($"UDP ports {takenPorts[0]}, {takenPorts[1]} in use", told);
        Assert.DoesNotContain($":{takenPorts[0]}", told[told.IndexOf("uses", StringComparison.Ordinal)..]);
    }

    /// <summary>An offer that names no usable port fails with one fault, and the next offer opens the channel.</summary>
    [Fact]
    public void AFailedOpeningCanBeRepeated()
    {
        using var log = new Loopback();
        using var server = new RawServer();
        var client = server.Accept(log.NewClient());
        VNetClient.LocalUdpPorts = [0];

        server.OfferSideChannel(port: 0);
        client.RunUntil(() => !log.Errors.IsEmpty);
        Assert.False(client.IsSideChannelUp);
        server.OfferSideChannel();
        client.RunUntil(() => client.IsSideChannelUp);
        Assert.Single(log.Errors, line => line.StartsWith("StartUDP Ex : ", StringComparison.Ordinal));
    }

    [Fact]
    public void StrayDatagramsAreDroppedAndTheSecurityNumberStaysOutOfTheLog()
    {
        using var log = new Loopback();
        using var server = new RawServer();
        var client = server.Accept(log.NewClient());
        server.OfferSideChannel();
        server.OfferSideChannel();
        client.RunUntil(() => log.Log.Any(line => line.StartsWith("OnStartUDP_NOT Error", StringComparison.Ordinal)));

        client.SendEvt(Events.With(EEventID.eChangeButton_NOT, 0));
        var (first, clientEnd) = server.ReceiveDatagram();
        Assert.Equal(Hex.Bytes("01000000 FF7C"), first[..6]);

        var damaged = new VEvent(TestClient.Notice) { m_vBuff = new VEventBuff([9, 9, 9, 9], true, false) };
        server.SendDatagram(Datagram(Unreliable(7), securityNumber: 5), clientEnd);
        server.SendDatagram(Datagram(damaged), clientEnd);
        if (IPAddress.Parse("127.0.0.2") is var elsewhere && CanBind(elsewhere))
            using (var stranger = UdpPorts.Bind(elsewhere, 0))
                stranger.SendTo(Datagram(Unreliable(8)), clientEnd);
        using (var neighbour = UdpPorts.Bind(IPAddress.Loopback, 0))
            neighbour.SendTo(Datagram(Unreliable(9)), clientEnd);
        server.SendDatagram(Datagram(Unreliable(1)), clientEnd);

        client.RunUntil(() => client.Received.Count > 0);
        Assert.Equal([1], client.Received);
        Assert.DoesNotContain(
            log.Log,
            line => line.Contains($"| {RawServer.SecurityNumber}") || line.Contains($"{RawServer.SecurityNumber} |")
        );
    }

    /// <summary>
    /// A stranger who floods the client's port from a port of its own, in bursts faster than they are read, keeps none
    /// of the server's datagrams from the client, which come in the midst of each burst: the client's socket holds a
    /// burst's worth. Where the system keeps less for a socket than is asked, the test has nothing to hold.
    /// </summary>
    [Fact]
    public void TheServersDatagramsInTheMidstOfAStrangersBurstsAllReachTheClient()
    {
        using (
            var probe = new Socket(SocketType.Dgram, ProtocolType.Udp)
            {
                ReceiveBufferSize = UdpPorts.ReceiveBufferSize,
            }
        )
            Assert.SkipUnless(
                probe.ReceiveBufferSize >= UdpPorts.ReceiveBufferSize,
                "The system keeps less for a socket than is asked."
            );
        using var log = new Loopback();
        using var server = new RawServer();
        var (client, clientEnd) = WithSideChannelUp(log, server);
        using var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        byte[] junk = new byte[64];

        for (int sent = 1; sent <= 100; sent++)
        {
            for (int burst = 0; burst < 2000; burst++)
            {
                stranger.SendTo(junk, clientEnd);
                if (burst == 1000)
                    server.SendDatagram(Datagram(Unreliable(sent)), clientEnd);
            }
            // The next burst waits until this one is read, however slowly a busy machine lets the client read.
            client.RunUntil(() => client.Received.Count >= sent);
        }

        Assert.Equal(Enumerable.Range(1, 100), client.Received);
    }

    [Theory]
    [InlineData("01000000 FF")] // too short for its header
    [InlineData("FFFFFFFF FF7C 3931")] // too short for its event
    public void ADatagramOfTheServersThatCannotBeReadClosesOnlyTheSideChannel(string hex)
    {
        using var log = new Loopback();
        using var server = new RawServer();
        var (client, clientEnd) = WithSideChannelUp(log, server);

        server.SendDatagram(Hex.Bytes(hex), clientEnd);
        client.RunUntil(() => !client.IsSideChannelUp);
        Assert.True(client.isConnected);
        log.AwaitLog("OnUDPReceiveData Ex : ");
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static VEvent Copied(char name) => Events.With(EEventID.eChangeButton_NOT, name);

    /// <summary>A datagram as the server reads it from a source named by a letter on the client's address.</summary>
    private static Datagram FromSource(char name, int number, VEvent evt)
    {
        evt.m_bReliable = number > 0;
        return new(
            new IPEndPoint(IPAddress.Loopback, 40_000 + name),
            Packets.BuildDatagram(evt, WireEnd.Client, number, 1)
        );
    }

    private static VEvent Unreliable(int value)
    {
        var evt = Events.With(TestClient.Notice, value);
        evt.m_bReliable = false;
        return evt;
    }

    private static byte[] Datagram(VEvent evt, short securityNumber = RawServer.SecurityNumber) =>
        Packets.BuildDatagram(evt, WireEnd.Server, Packets.Unnumbered, securityNumber);

    private static bool CanBind(IPAddress address) =>
        Record.Exception(() => UdpPorts.Bind(address, 0).Dispose()) is not SocketException;

    /// <summary>A client whose side channel is up, and the address from which the server hears its datagrams.</summary>
    static (TestClient Client, EndPoint End) WithSideChannelUp(Loopback log, RawServer server)
    {
        var client = server.Accept(log.NewClient());
        server.OfferSideChannel();
        client.RunUntil(() => client.IsSideChannelUp);
        client.SendEvt(Events.With(EEventID.eChangeButton_NOT, 0));
        var (_, clientEnd) = server.ReceiveDatagram();
        return (client, clientEnd);
    }
}
