using System.Net;
using System.Net.Sockets;

namespace Tarnvale;

/// <summary>The TCP sockets of the tests' own clients that come from a loopback address of their choosing.</summary>
static class SourceBoundSockets
{
    /// <summary>Linux's option by which a bind takes the address alone and leaves the port to the connect.</summary>
    const int BindAddressNoPort = 24;

    /// <summary>
    /// A TCP socket bound to an address, whose port is picked only as it connects. A port that a bind picks stays the
    /// socket's alone while its connection lingers after the close, a minute on the side that closed first, and no
    /// other connection of the machine may take it meanwhile: a test that churns thousands of connections spent every
    /// port, and the clients beside it, such as a journey's, could no longer connect. A port that the connect picks
    /// is shared with connections to other places, as an unbound client's is.
    /// </summary>
    public static Socket Bound(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption((int)SocketOptionLevel.IP, BindAddressNoPort, BitConverter.GetBytes(1));
        socket.Bind(new IPEndPoint(from, 0));
        return socket;
    }
}
