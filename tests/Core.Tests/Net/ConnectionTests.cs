/*
 * Runs the client's and the server's ends of a connection against each other over loopback sockets
 * and checks what arrives, what is logged and who is closed. Loopback is the server with its
 * peers, FaultyProxy stands between to damage or cut the traffic, and RawServer or a plain socket
 * sends handmade bytes. Events carry a number, so that the Received lists show loss, doubling and
 * order. Arrival takes time, so a test waits through RunUntil, Await or AwaitLog before it asserts
 * on it.
 */
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;
using Tarnvale.Proxy;

namespace Tarnvale.Core.Tests.Net;

[Collection<NetCollection>]
public sealed class ConnectionTests : IDisposable
{
    private readonly Loopback server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TenThousandEventsCrossABadNetworkOnceEachAndInOrderBothWays()
    {
        const int Count = 10_000;
        var faults = new NetFaults
        {
            RecutsSegments = true,
            DatagramLoss = 0.3,
            DatagramDoubling = 0.3,
            DatagramReordering = 0.3,
        };
        using var proxy = new FaultyProxy(server.EndPoint, faults);
        var (client, peer) = server.Connect(proxy.EndPoint);
        peer.OfferSideChannel();
        // The side channel has to be up before the first event, or the stream alone could carry
        // much of the load.
        client.RunUntil(() => client.IsSideChannelUp);

        for (int i = 0; i < Count; i++)
        {
            client.SendEvt(Events.With(EEventID.eChangeButton_NOT, i));
            peer.Send(Events.With(TestClient.Notice, i));

            // Keeps the bursts within what the sockets hold, so that the datagrams are the proxy's to lose.
            if (i % 100 == 99)
                client.RunUntil(() => client.Received.Count > i && server.Received.Count > i);
        }

        Assert.Equal(Enumerable.Range(0, Count), client.Received);
        Assert.Equal(Enumerable.Range(0, Count), server.Received);
        // Equal lists could also come of TCP alone; more than 5,000 forwarded datagrams show that
        // the side channel took its part.
        Assert.True(peer.IsSideChannelUp && proxy.DatagramsForwarded > Count / 2);
    }

    [Fact]
    public void AFrameOfNearlyTheLargestSizeArrives()
    {
        var (client, peer) = server.Connect();
        // Random bytes do not shrink under compression, so the frame keeps its size; the fixed
        // seed makes them the same in each run.
        byte[] noise = new byte[102_000];
        new Random(1).NextBytes(noise);
        var evt = Events.With(TestClient.Answer, 7);
        evt.Write().Put(noise.ToList());

        peer.Send(evt);
        client.RunUntil(() => client.Received is [7]);
    }

    [Theory]
    [InlineData(ENetType.eGS, false, true)]
    [InlineData(ENetType.eGS, true, false)]
    [InlineData(ENetType.eCS, false, false)]
    public void ACutIsAnAccidentUnlessAskedForOrOfTheChat(ENetType kind, bool isRequested, bool isAccident)
    {
        using var proxy = new FaultyProxy(server.EndPoint, new NetFaults { Delay = TimeSpan.FromMilliseconds(20) });
        var (client, peer) = server.Connect(proxy.EndPoint, kind);
        client.Application.IsDisconnectRequested = isRequested;
        peer.Send(Events.With(TestClient.Notice, 1));
        client.RunUntil(() => client.Received is [1]);

        proxy.Cut();
        server.AwaitLog("UDP Socket Closed");
        Assert.False(client.isConnected);
        Assert.Equal(isAccident, client.Application.Calls.Contains("lost"));
        Loopback.Await(() => server.Departed.Contains(peer));
    }

    [Fact]
    public void AfterARefusedAttemptNothingIsSentOrLoggedAndTheNextAttemptRuns()
    {
        // Bound but not listening: the port is taken, so nothing else answers there, and a
        // connection to it is refused.
        using var unheard = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        unheard.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var client = server.NewClient();

        client.ConnectTo((IPEndPoint)unheard.LocalEndPoint!);
        Assert.False(client.SendEvt(Events.With(EEventID.eGS_POST_READ_REQ, 1)));
        Assert.Empty(client.Application.Calls);
        Assert.DoesNotContain(server.Log, line => line.Contains("BeginSend"));

        client.ConnectTo(server.EndPoint);
        Assert.Equal([false, true], client.Attempts);
    }

    [Fact]
    public void NothingOfALostConnectionReachesTheNext()
    {
        using var old = new RawServer();
        var client = old.Accept(server.NewClient());
        old.Send(Events.With(TestClient.Notice, 100), number: 1);
        // Number 2 is missing, so the client holds 300 back. Were it kept for the new connection,
        // it would come out there after number 2.
        old.Send(Events.With(TestClient.Notice, 300), number: 3);
        // The length says 64 bytes and nine come, which leaves part of a frame with the client
        // that would swallow the start of the next stream if it stayed.
        old.Send(Hex.Bytes("40000000 FFFFFFFF 01"));
        client.RunUntil(() => client.Received is [100]);

        client.ConnectTo(server.EndPoint);
        var peer = server.NextPeer();
        // The old socket closes only once the new connection stands, so this late end must not
        // close the new one.
        old.Dispose();
        for (int i = 1; i <= 3; i++)
            peer.Send(Events.With(TestClient.Notice, i));

        client.RunUntil(() => client.Received.Count == 4);
        Assert.Equal([100, 1, 2, 3], client.Received);
    }

    [Theory]
    [InlineData("07000000 FFFFFFFF", " ProcessBuffer Ex : ")]
    [InlineData("01900100 FFFFFFFF", "TCP Socket Closed")]
    [InlineData("0A000000 FFFFFFFF 3631", " OnReceiveData Ex : ")]
    [InlineData("15000000 FFFFFFFF 3631 3233 35 31363738 00000000", " Decompress fail : eActionChanged_NOT")]
    [InlineData("11000000 FFFFFFFF 3631 3233 34 35363738", "Malformed Body : eActionChanged_NOT")]
    public void GarbageFromTheServerClosesTheConnectionUnhandled(string hex, string logged)
    {
        using var raw = new RawServer();
        var client = raw.Accept(server.NewClient());

        // The length counts the whole frame, itself included. So 07 is less than the eight bytes
        // of length and number, and 01900100 is 102,401, one more than 100 KiB.
        raw.Send(Hex.Bytes(hex));
        client.RunUntil(() => !client.isConnected);
        server.AwaitLog(logged);
        Assert.Empty(client.Received);
    }

    [Fact]
    public void AServerThatSkipsANumberCannotMakeTheClientHoldWithoutLimit()
    {
        using var raw = new RawServer();
        var client = raw.Accept(server.NewClient());

        var stream = new List<byte>();
        // Number 1 never comes, so each frame has to be held. From 2 to the limit plus 2 is the
        // limit plus 1 frames, one more than the client may hold.
        for (int number = 2; number <= Packets.MostHeldFromServer + 2; number++)
            stream.AddRange(Packets.BuildFrame(Events.With(TestClient.Notice, number), WireEnd.Server, number));
        // The client may close while this is still being sent, and a send that fails for it is no
        // failure of the test.
        Record.Exception(() => raw.Send([.. stream]));

        client.RunUntil(() => !client.isConnected);
        Assert.Single(server.Errors, line => line.Contains("skipped numbers"));
        Assert.Empty(client.Received);
    }

    [Fact]
    public void AServerUnpacksNoClientBodyPastItsLimit()
    {
        var (client, _) = server.Connect();
        var (bomber, bomberPeer) = server.Connect();
        // The 64 bytes spared leave room for the value and the list's count before the zeros, so
        // this body stays within the limit; the next passes it with its zeros alone.
        client.SendEvt(Zeros(EEventID.eChangePad_NOT, 1, Packets.MaxUnpackedFromClient - 64));
        bomber.SendEvt(Zeros(EEventID.eChangePad_NOT, 2, Packets.MaxUnpackedFromClient + 1));

        Loopback.Await(() => !server.Departed.IsEmpty);
        client.SendEvt(Events.With(EEventID.eChangePad_NOT, 3));
        Loopback.Await(() => server.Received.Contains(3));
        Assert.Equal([1, 3], server.Received);
        Assert.Equal([bomberPeer], server.Departed);
    }

    [Fact]
    public void AClientUnpacksAnAnswerLargerThanAnyRequest()
    {
        var (client, peer) = server.Connect();
        peer.Send(Zeros(TestClient.Answer, 7, 1 << 20));
        client.RunUntil(() => client.Received is [7]);
    }

    /// <summary>An event that compresses to a small frame and unpacks to a large body.</summary>
    private static VEvent Zeros(EEventID id, int value, int size)
    {
        var evt = Events.With(id, value);
        evt.Write().Put(new List<byte>(new byte[size]));
        return evt;
    }

    [Theory]
    [InlineData("474554202F20485454502F312E31")]
    [InlineData("0F000000 FFFFFFFF 3531 32 33343536")] // sound, but too short for its handler
    public void GarbageFromOneClientClosesOnlyThatClient(string hex)
    {
        var (client, _) = server.Connect();
        using var vandal = new TcpClient();
        vandal.Connect(server.EndPoint);
        var vandalPeer = server.NextPeer();

        // Read as a length, the first four bytes of the first row are 542,393,671, far past the
        // largest frame.
        vandal.Client.Send(Hex.Bytes(hex));
        Loopback.Await(() => !server.Departed.IsEmpty);
        client.SendEvt(Events.With(EEventID.eChangePad_NOT, 5));
        Loopback.Await(() => server.Received.Contains(5));
        Assert.Equal([vandalPeer], server.Departed);
    }

    /// <summary>
    /// A heartbeat before a login asks nothing of the server, so it takes no turn at the gate: a stranger who opens
    /// connection after connection, each sending a heartbeat, would otherwise have each one served before a player who
    /// asks meanwhile, and for as long as it kept opening them.
    /// </summary>
    [Fact]
    public void HeartbeatsBeforeALoginKeepNobodyWaitingAtTheGate()
    {
        const int Strangers = 20;
        using var holding = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        // Value 1 is held in the middle of its serving until held is set, which keeps the gate
        // taken. The time limit makes a stuck test fail instead of hang.
        server.Serving = value =>
        {
            if (value != 1)
                return;
            holding.Set();
            Assert.True(held.Wait(TimeSpan.FromSeconds(30)));
        };
        var (holder, _) = server.Connect();
        var (player, playerPeer) = server.Connect();
        playerPeer.Session = "player";
        holder.SendEvt(Events.With(EEventID.eChangePad_NOT, 1));
        Loopback.Await(() => holding.IsSet);

        var heartbeat = Packets.BuildFrame(new VEvent(EEventID.eEIT_HEARTBIT_NOT), WireEnd.Client, Packets.Unnumbered);
        List<Socket> strangers = [];
        for (int stranger = 0; stranger < Strangers; stranger++)
        {
            var socket = RawSockets.Connect(server.EndPoint, TimeSpan.FromSeconds(30));
            socket.Send(heartbeat);
            strangers.Add(socket);
        }
        // The heartbeats must all be in before the player's event is sent, or it could be served
        // first merely because it came first.
        Loopback.Await(() => server.HeartbeatsArrived == Strangers);
        player.SendEvt(Events.With(EEventID.eChangePad_NOT, 2));
        held.Set();

        Loopback.Await(() => server.Received.Contains(2));
        // A served heartbeat would stand as -1 among these.
        Assert.Equal([1, 2], server.Received);
        strangers.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void TheHeartbeatGoesOutOncePerGapWithoutAWaitingPage()
    {
        var realTime = NetClock.Source;
        try
        {
            float now = 0;
            // The lambda reads the variable itself, so the loop below moves the clock by one a
            // step without waiting.
            NetClock.Source = () => now;
            var (client, peer) = server.Connect();
            // Logged in, since the server is not given the heartbeats of a connection before its login.
            peer.Session = "player";
            for (; now < 2.5f * VNetClient.HEART_BIT_GAP; now++)
                client.OnHeartBit();

            // Follows the heartbeats on the same connection: once 5 is in, so are they, and the
            // two whole gaps that passed must have given two of -1.
            client.SendEvt(Events.With(EEventID.eChangePad_NOT, 5));
            Loopback.Await(() => server.Received.Contains(5));
            Assert.Equal([-1, -1, 5], server.Received);
            Assert.Empty(client.Application.Calls);
        }
        finally
        {
            // Source is static, so a clock left standing would reach the tests that run later.
            NetClock.Source = realTime;
        }
    }
}
