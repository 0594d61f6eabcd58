using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Core.Net;

/// <summary>
/// A socket of its own for each source that a client's link proved, bound to the side channel's port and connected to
/// the source, so that the system queues a proven client's datagrams apart from those of every source that nobody
/// proved. A stranger who floods the port, from however many threads, then fills only the shared socket's queue and
/// loses only its own datagrams, however slowly they are read. Where the system cannot share a port between sockets,
/// or would be left too few descriptors, every datagram keeps coming to the shared socket, as before.
/// </summary>
/// <param name="port">The side channel's own socket, bound alone to its port.</param>
/// <param name="route">Takes each datagram, on whichever socket's reading it came.</param>
internal sealed class ProvenSources(Socket port, Action<Datagram> route) : IDisposable
{
    /// <summary>SO_REUSEPORT, at the socket level, on Linux.</summary>
    private const int ReusePort = 15;

    private const int SocketLevel = 1;

    private readonly Lock gate = new();
    private readonly Dictionary<NetPeer, IPEndPoint> followed = [];
    private readonly Dictionary<IPEndPoint, (DatagramSocket Socket, int Peers)> sockets = [];
    private readonly bool canShare = LetsSocketsJoin(port);
    private bool isDisposed;

    /// <summary>
    /// Lets sockets of this process join the port once it is bound. Other servers bind theirs alone, and so still find
    /// it taken, as a port must be for the datagrams of each server to come to it alone.
    /// </summary>
    private static bool LetsSocketsJoin(Socket port)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            port.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives the peer's proven source a socket of its own, or takes back the one of the source that it proved before, or
    /// all that it held once it has closed. Called whenever the proof may have changed, from any thread: the source is
    /// read under the lock, so the last call sees the last source.
    /// </summary>
    public void Follow(NetPeer peer)
    {
        if (!canShare)
            return;
        lock (gate)
        {
            var source = peer.IsClosed || isDisposed ? null : peer.ProvenSource;
            followed.TryGetValue(peer, out var before);
            if (Equals(before, source))
                return;
            if (before is not null)
                Release(peer, before);
            if (source is not null && Open(source))
                followed[peer] = source;
        }
    }

    /// <summary>
    /// A connected socket of the source, or one more peer of the one that it has: a client that comes back on a new
    /// connection proves the same source while its old connection still lingers.
    /// </summary>
    private bool Open(IPEndPoint source)
    {
        if (sockets.TryGetValue(source, out var open))
        {
            sockets[source] = open with { Peers = open.Peers + 1 };
            return true;
        }
        if (Connected(source) is not { } socket)
            return false;
        var joined = new DatagramSocket(socket);
        sockets[source] = (joined, 1);
        // Datagrams of the source that the shared socket still holds are read there, so a few of the client's may
        // overtake them, as on any network.
        _ = joined.ReceiveAsync(route);
        return true;
    }

    private Socket? Connected(IPEndPoint source)
    {
        var local = (IPEndPoint)port.LocalEndPoint!;
        var socket = new Socket(local.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));
            if (DescriptorLimit.LeavesTooFew(socket.Handle))
                throw new SocketException((int)SocketError.TooManyOpenSockets);
            socket.Bind(local);
            socket.Connect(source);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    private void Release(NetPeer peer, IPEndPoint source)
    {
        followed.Remove(peer);
        var (socket, peers) = sockets[source];
        if (peers > 1)
        {
            sockets[source] = (socket, peers - 1);
            return;
        }
        sockets.Remove(source);
        socket.Dispose();
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            foreach (var (socket, _) in sockets.Values)
                socket.Dispose();
            sockets.Clear();
            followed.Clear();
        }
    }
}
