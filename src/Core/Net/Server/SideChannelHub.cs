using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Channels;

namespace Tarnvale.Core.Net;

/// <summary>
/// The one UDP port of a listener. It tells its peers' datagrams apart by their security numbers, and sends from a
/// task of its own: a room that tells thirty players of every step sends far more datagrams than it receives, and on
/// the loopback each send also does the receiver's work, which its caller, holding the server's lock, need not wait
/// for.
/// </summary>
internal sealed class SideChannelHub : IDisposable
{
    /// <summary>Datagrams waiting beyond this many are dropped, as the network would drop them.</summary>
    private const int MostQueued = 1 << 16;

    /// <summary>
    /// How many copies the proofs of the port's peers hold together while they wait for their frames, some 20 MiB: a
    /// stranger who keeps them all taken must spray more junk copies in each of their lives than the port reads.
    /// </summary>
    private const int MostClaimPlaces = 1 << 19;

    private readonly DatagramSocket socket;
    private readonly ProvenSources proven;
    private readonly ConcurrentDictionary<short, NetPeer> peers = [];
    private readonly Channel<(byte[] Datagram, IPEndPoint To)> outgoing = Channel.CreateBounded<(byte[], IPEndPoint)>(
        new BoundedChannelOptions(MostQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite }
    );

    public SideChannelHub(IPAddress address, TimeProvider clock)
    {
        Claims = new ClaimPlaces(MostClaimPlaces, clock, ExpireClaims);
        var bound = UdpPorts.BindAnnounceable(address);
        socket = new DatagramSocket(bound);
        proven = new ProvenSources(bound, Route);
        _ = socket.ReceiveAsync(Route);
        _ = Task.Run(SendQueuedAsync);
    }

    public short Port => (short)socket.LocalEndPoint.Port;

    /// <summary>The places that its peers' proofs take for the copies that wait for their frames.</summary>
    public ClaimPlaces Claims { get; }

    /// <summary>Draws a security number that no other peer has.</summary>
    public short Register(NetPeer peer)
    {
        if (peers.Count >= short.MaxValue)
            throw new InvalidOperationException("Every security number is taken.");

        short number;
        do number = (short)RandomNumberGenerator.GetInt32(1, short.MaxValue + 1);
        while (!peers.TryAdd(number, peer));
        return number;
    }

    /// <summary>Forgets the peer, once its link has closed.</summary>
    public void Unregister(short securityNumber)
    {
        if (peers.TryRemove(securityNumber, out var peer))
            proven.Follow(peer);
    }

    /// <summary>Follows a change of the peer's proven source, which the system then queues apart from the others.</summary>
    public void Follow(NetPeer peer) => proven.Follow(peer);

    /// <summary>Queues the datagram; datagrams leave in the order in which they were queued.</summary>
    public void Send(byte[] datagram, IPEndPoint to) => outgoing.Writer.TryWrite((datagram, to));

    public void Dispose()
    {
        outgoing.Writer.TryComplete();
        proven.Dispose();
        socket.Dispose();
    }

    private async Task SendQueuedAsync()
    {
        await foreach (var (datagram, to) in outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                socket.Send(datagram, to);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // A datagram that cannot leave, such as an oversized one, is as good as lost; TCP has the reliable copy.
            }
        }
    }

    private void ExpireClaims(long before)
    {
        foreach (var peer in peers.Values)
            peer.ExpireClaims(before);
    }

    private void Route(Datagram datagram)
    {
        // One too short to name its peer belongs to nobody.
        if (datagram.HasHeader && peers.TryGetValue(datagram.SecurityNumber, out var peer))
            peer.AcceptDatagram(datagram);
    }
}
