using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Tarnvale.Core.Net;

/// <summary>The one UDP port of a listener. It tells its peers' datagrams apart by their security numbers.</summary>
internal sealed class SideChannelHub : IDisposable
{
    private readonly DatagramSocket socket;
    private readonly ConcurrentDictionary<short, NetPeer> peers = [];

    public SideChannelHub(IPAddress address)
    {
        socket = new DatagramSocket(UdpPorts.BindAnnounceable(address));
        _ = socket.ReceiveAsync(Route);
    }

    public short Port => (short)socket.LocalEndPoint.Port;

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

    public void Unregister(short securityNumber) => peers.TryRemove(securityNumber, out _);

    public void Send(byte[] datagram, IPEndPoint to)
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

    public void Dispose() => socket.Dispose();

    private void Route(Datagram datagram)
    {
        if (peers.TryGetValue(datagram.SecurityNumber, out var peer))
            peer.AcceptDatagram(datagram);
    }
}
