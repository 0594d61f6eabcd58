using System.Net.Sockets;

namespace Tarnvale.Core.Net;

/// <summary>What the system tells of a TCP connection's state, where it tells it (Linux).</summary>
internal static class TcpStates
{
    /// <summary>IPPROTO_TCP and TCP_INFO, whose first byte is the connection's state.</summary>
    private const int TcpLevel = 6;

    private const int TcpInfo = 11;

    /// <summary>TCP_CLOSE_WAIT, once the other end has closed its side.</summary>
    private const byte CloseWait = 8;

    /// <summary>
    /// Whether the other end has hung up already, whatever it sent before that is still unread; false where the system
    /// does not tell. One that reset the connection is left for its reading to find, which tells why.
    /// </summary>
    public static bool HasHungUp(Socket socket)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        Span<byte> info = stackalloc byte[8];
        try
        {
            return socket.GetRawSocketOption(TcpLevel, TcpInfo, info) > 0 && info[0] == CloseWait;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }
}
