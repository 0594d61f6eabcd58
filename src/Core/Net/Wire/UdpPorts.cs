using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Core.Net;

/// <summary>Binds the UDP sockets of the side channel.</summary>
public static class UdpPorts
{
    private const int LowestPick = 12000;
    private const int MaxPicks = 100;

    /// <summary>
    /// What the system is asked to keep of the datagrams that have come and are not read yet, in bytes; it may keep
    /// less. Its own default holds a few hundred, which a stranger who floods the port from one thread fills faster than
    /// they are read, and every datagram of the other end that comes meanwhile is lost; this holds thousands, a burst's
    /// worth, and the moments in which a busy machine does not run the reading.
    /// </summary>
    public const int ReceiveBufferSize = 4 << 20;

    public static Socket Bind(IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveBufferSize = ReceiveBufferSize,
        };
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Binds a free port that a server can announce. It travels as int16, and the system's own choice would be higher.
    /// </summary>
    public static Socket BindAnnounceable(IPAddress address)
    {
        for (int pick = 1; ; pick++)
        {
            try
            {
                return Bind(address, Random.Shared.Next(LowestPick, short.MaxValue + 1));
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse && pick < MaxPicks) { }
        }
    }
}
