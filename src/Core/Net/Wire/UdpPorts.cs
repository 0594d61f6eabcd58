using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Core.Net;

/// <summary>Binds the UDP sockets of the side channel.</summary>
public static class UdpPorts
{
    private const int LowestPick = 12000;
    private const int MaxPicks = 100;

    public static Socket Bind(IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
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
