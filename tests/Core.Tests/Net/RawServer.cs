using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A server for one client that sends whatever bytes a test gives it.</summary>
internal sealed class RawServer : IDisposable
{
    public const short SecurityNumber = 31999;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Socket udp = UdpPorts.BindAnnounceable(IPAddress.Loopback);
    private Socket? tcp;

    public TestClient Accept(TestClient client)
    {
        listener.Start();
        client.ConnectTo((IPEndPoint)listener.LocalEndpoint);
        // A client that could not connect, such as on a machine whose ports are all taken, would leave the accept
        // waiting for ever.
        Assert.True(client.Attempts.Last(), "The client could not connect to the raw server.");
        tcp = listener.AcceptSocket();
        return client;
    }

    public void Send(byte[] bytes) => tcp!.Send(bytes);

    public void Send(VEvent evt, int number = Packets.Unnumbered) =>
        Send(Packets.BuildFrame(evt, WireEnd.Server, number));

    /// <param name="port">The server's port to name, its own unless given.</param>
    public void OfferSideChannel(short? port = null)
    {
        var offer = new VEvent(EEventID.eStartUDP_NOT);
        offer.Write().Put(port ?? (short)((IPEndPoint)udp.LocalEndPoint!).Port).Put(SecurityNumber);
        Send(offer);
    }

    public (byte[] Bytes, EndPoint Sender) ReceiveDatagram()
    {
        byte[] buffer = new byte[1024];
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        udp.ReceiveTimeout = 30_000;
        int count = udp.ReceiveFrom(buffer, ref sender);
        return (buffer[..count], sender);
    }

    public void SendDatagram(byte[] bytes, EndPoint to) => udp.SendTo(bytes, to);

    public void Dispose()
    {
        tcp?.Dispose();
        udp.Dispose();
        listener.Dispose();
    }
}
