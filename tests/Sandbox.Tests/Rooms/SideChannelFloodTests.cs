using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on the players' own address who floods a server's side channel with datagrams that name nobody's
/// security number, while the servers are busy with others' requests. The player's own datagrams still come through.
/// </summary>
public sealed class SideChannelFloodTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Pings = 100;

    /// <summary>
    /// While the realm serves nothing, as under a long run of sign-ups, the player pings by datagram amid the stranger's
    /// flood; once the realm serves again, the room answers every ping: the side channel went on reading meanwhile, and
    /// dropped only the stranger's datagrams.
    /// </summary>
    [Fact]
    public void APlayersDatagramsSentWhileTheServersAreBusyAreReadAmidAStrangersFlood()
    {
        using var player = EnterTownByHand();
        using var stranger = new Flooder(player.OfferedUdpPort);

        using (HoldingTheGate())
            for (int ping = 0; ping < Pings; ping++)
            {
                player.SendUnreliable(ePing_REQ, body => body.Put((float)ping));
                stranger.Send(200);
                AwaitAllRead(player.OfferedUdpPort);
            }

        var answered = player.PingAnswersBefore(last: -1);
        Assert.Equal(Enumerable.Range(0, Pings).Select(ping => (float)ping), answered.Order());
    }

    /// <summary>
    /// A player who pings by datagram without pause while the realm serves nothing has no more of them kept for it than
    /// may wait, and is answered as before once the realm serves again.
    /// </summary>
    [Fact]
    public void APlayersOwnFloodOfDatagramsWhileTheServersAreBusyIsKeptWithinItsBound()
    {
        using var player = EnterTownByHand();

        using (HoldingTheGate())
        {
            for (int ping = 0; ping < 20 * NetPeer.MostDatagramsWaiting; ping++)
            {
                player.SendUnreliable(ePing_REQ, body => body.Put((float)ping));
                if (ping % 50 == 0)
                    AwaitAllRead(player.OfferedUdpPort);
            }
            // The side channel has read them all when the realm serves again.
            AwaitAllRead(player.OfferedUdpPort);
        }

        // Those that wait, and the one whose serving waits for the realm; a few more may have come late.
        Assert.InRange(player.PingAnswersBefore(last: -1).Count, 1, 2 * NetPeer.MostDatagramsWaiting);
        Assert.DoesNotContain(player.PingAnswersBefore(last: -2), ping => ping >= 0);
    }

    /// <summary>
    /// The stranger sends its junk in bursts as fast as it can, faster than the side channel reads, and the player pings
    /// by datagram in the midst of each burst; the room answers every ping, since the side channel holds a burst's worth
    /// of datagrams that it has not read yet. Where the system keeps less for a socket than the server asks, the test
    /// has nothing to hold.
    /// </summary>
    [Fact]
    public void APlayersDatagramsInTheMidstOfAStrangersBurstsAreRead()
    {
        Assert.SkipUnless(
            TheSystemKeepsASideChannelsBursts(),
            "The system keeps less for a socket than the server asks."
        );
        using var player = EnterTownByHand();
        using var stranger = new Flooder(player.OfferedUdpPort);

        var answered = new HashSet<float>();
        for (int ping = 0; ping < Pings; ping++)
        {
            stranger.Send(Burst / 2);
            player.SendUnreliable(ePing_REQ, body => body.Put((float)ping));
            stranger.Send(Burst / 2);
            // The next burst waits until this one is read, however slowly a busy machine lets the side channel read.
            answered.UnionWith(player.PingAnswersBefore(last: -1 - ping));
        }

        Assert.Equal(Enumerable.Range(0, Pings).Select(ping => (float)ping), answered.Where(ping => ping >= 0).Order());
    }

    /// <summary>
    /// Strangers on the player's address flood the port from four threads at once, faster than one reader drains them,
    /// and the player pings by datagram in the midst of the flood, each ping after another few thousand junk datagrams;
    /// the room answers every ping, since the junk fills only the queue of the datagrams whose source nobody proved.
    /// </summary>
    [Fact]
    public void APlayersDatagramsAmidAFloodFromManyThreadsAreRead()
    {
        using var player = EnterTownByHand();
        using var flood = new ThreadedFlood(player.OfferedUdpPort, threads: 4);

        for (int ping = 0; ping < 3 * Pings; ping++)
        {
            flood.AwaitMore(4 * Burst);
            player.SendUnreliable(ePing_REQ, body => body.Put((float)ping));
        }
        flood.Dispose();

        var answered = player.PingAnswersBefore(last: -1);
        var unanswered = Enumerable.Range(0, 3 * Pings).Where(ping => !answered.Contains(ping)).ToList();
        Assert.True(unanswered.Count == 0, $"{unanswered.Count} of {3 * Pings} pings went unanswered.");
    }

    /// <summary>
    /// The socket that the system queues a proven player's datagrams on lasts while the player's link does, and no
    /// longer: a server whose players come and go keeps no descriptor of those who went.
    /// </summary>
    [Fact]
    public void AProvenPlayersOwnSocketGoesWithItsLink()
    {
        var player = EnterTownByHand();
        int port = player.OfferedUdpPort;
        Assert.Equal(2, Polled(() => SocketsOn(port), sockets => sockets.Count == 2).Count);

        player.Dispose();

        Assert.Single(Polled(() => SocketsOn(port), sockets => sockets.Count == 1));
    }

    /// <summary>
    /// Until the system holds nothing that the side channel on that port has not read, as its table of sockets shows,
    /// however slowly a busy machine lets the side channel read.
    /// </summary>
    static void AwaitAllRead(int port)
    {
        var unread = Polled(() => Unread(port), unread => unread == 0);
        Assert.True(unread is not null, $"The system's table showed no socket on port {port}.");
        Assert.True(unread == 0, $"The side channel on port {port} left datagrams unread.");
    }

    /// <summary>
    /// The bytes of the datagrams waiting to be read on that port of the loopback, as the system counts them, or null if
    /// this reading of the table missed its sockets.
    /// </summary>
    static int? Unread(int port)
    {
        var queues = SocketsOn(port).Select(fields => Convert.ToInt32(fields[4].Split(':')[1], 16)).ToList();
        return queues.Count == 0 ? null : queues.Sum();
    }

    /// <summary>
    /// The system's lines of the UDP sockets bound to that port of the loopback, split into their fields. The system
    /// writes its table a page at a time, each page resumed by its count of lines, so while other sockets open and close
    /// a reading may miss a line or repeat one: a caller looks again until it sees what it waits for.
    /// </summary>
    static List<string[]> SocketsOn(int port) =>
        File.ReadLines("/proc/net/udp")
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields[1].EndsWith($":{port:X4}", StringComparison.Ordinal))
            .ToList();

    /// <summary>How many junk datagrams a burst holds, more than a socket keeps by default.</summary>
    const int Burst = 2000;

    static bool TheSystemKeepsASideChannelsBursts()
    {
        using var probe = new Socket(SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveBufferSize = UdpPorts.ReceiveBufferSize,
        };
        return probe.ReceiveBufferSize >= UdpPorts.ReceiveBufferSize;
    }

    /// <summary>A player in the town whose side channel is fixed to its source, as the answer to a ping by datagram shows.</summary>
    HandProvingClient EnterTownByHand()
    {
        var speaker = Scripted("speaker").Join();
        speaker.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        var client = new HandProvingClient(
            Options.Ports.Town,
            eTS_TOWN_ENTER_REQ,
            body => body.Put(speaker.Account.m_nAccountUID).Put(speaker.Account.m_sAuthCode).Put(false)
        );
        client.AwaitOfferAnd(eUnitAdd_NOT);
        client.SendNumbered(eIamReady_NOT);
        client.Await(eYouCanStart_NOT);
        client.PingUntilAnsweredByDatagram();
        return client;
    }

    /// <summary>Flooders that send junk without pause, each on a thread of its own, until disposed.</summary>
    sealed class ThreadedFlood : IDisposable
    {
        readonly CancellationTokenSource stop = new();
        readonly Thread[] threads;
        long sent;

        public ThreadedFlood(int port, int threads)
        {
            this.threads = [.. Enumerable.Range(0, threads).Select(_ => new Thread(() => Flood(port)))];
            foreach (var thread in this.threads)
                thread.Start();
        }

        /// <summary>Until the flooders together have sent that many more datagrams.</summary>
        public void AwaitMore(int count)
        {
            long until = Interlocked.Read(ref sent) + count;
            while (Interlocked.Read(ref sent) < until)
                Thread.Yield();
        }

        void Flood(int port)
        {
            using var flooder = new Flooder(port);
            while (!stop.IsCancellationRequested)
            {
                flooder.Send(100);
                Interlocked.Add(ref sent, 100);
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            foreach (var thread in threads)
                thread.Join();
        }
    }

    /// <summary>Somebody else on the loopback who sends junk datagrams to a port, each under a security number of its own.</summary>
    sealed class Flooder(int port) : IDisposable
    {
        readonly Socket socket = Bound();
        readonly IPEndPoint to = new(IPAddress.Loopback, port);
        readonly byte[] junk = new byte[64];
        short securityNumber;

        public void Send(int count)
        {
            for (int sent = 0; sent < count; sent++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(junk.AsSpan(sizeof(int)), ++securityNumber);
                socket.SendTo(junk, to);
            }
        }

        static Socket Bound()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            return socket;
        }

        public void Dispose() => socket.Dispose();
    }
}
