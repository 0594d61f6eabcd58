using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>A bound UDP socket of the side channel, at either end.</summary>
internal sealed class DatagramSocket : IDisposable
{
    private readonly Socket socket;
    private volatile bool isClosed;

    /// <summary>Takes the socket over.</summary>
    public DatagramSocket(Socket bound)
    {
        socket = bound;
        LocalEndPoint = (IPEndPoint)bound.LocalEndPoint!;
    }

    public IPEndPoint LocalEndPoint { get; }

    public void Send(byte[] datagram, IPEndPoint to) => socket.SendTo(datagram, to);

    /// <summary>
    /// Hands on each datagram of a possible size, even one too short for its header, until the socket is closed or
    /// fails.
    /// </summary>
    public async Task ReceiveAsync(Action<Datagram> handle)
    {
        byte[] buffer = new byte[Packets.MaxSize + 1];
        while (!isClosed)
        {
            try
            {
                var result = await socket.ReceiveFromAsync(buffer.AsMemory(), LocalEndPoint).ConfigureAwait(false);
                if (result.ReceivedBytes > Packets.MaxSize)
                    VirtualLog.Notice("UDP PacketSize is not right : " + result.ReceivedBytes);
                else
                    handle(new Datagram((IPEndPoint)result.RemoteEndPoint, buffer.AsMemory(0, result.ReceivedBytes)));
            }
            catch (SocketException e)
                when (e.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionRefused)
            {
                // Some systems report here that an earlier datagram found nobody listening; a connected socket hears so
                // of what another socket of its port sent to its source.
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (!isClosed)
                    VirtualLog.Error("OnUDPReceive EndReceive ex : " + e.Message);
                return;
            }
        }
    }

    public void Dispose()
    {
        isClosed = true;
        socket.Dispose();
    }
}
