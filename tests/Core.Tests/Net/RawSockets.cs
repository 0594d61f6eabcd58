using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Plain TCP sockets to a listener, for tests that play a client byte by byte, and what they wait for.</summary>
internal static class RawSockets
{
    /// <summary>A socket connected to the listener, whose reads give up after the patience.</summary>
    /// <param name="from">The loopback address that it comes from, unless the usual.</param>
    public static Socket Connect(IPEndPoint endPoint, TimeSpan patience, IPAddress? from = null)
    {
        var socket = from is null
            ? new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            : SourceBoundSockets.Bound(from);
        socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
        socket.Connect(endPoint);
        return socket;
    }

    /// <summary>Reads until the server closes the connection.</summary>
    public static void AwaitClosed(Socket socket)
    {
        var buffer = new byte[1024];
        try
        {
            while (socket.Receive(buffer) > 0) { }
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Closed with data unread.
        }
    }

    public static void AwaitAnswer(Socket socket) => Assert.True(socket.Receive(new byte[1024]) > 0);
}
