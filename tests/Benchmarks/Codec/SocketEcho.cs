using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Benchmarks;

/// <summary>A bare TCP echo of messages of one size: a blocking client and an asynchronous server.</summary>
internal sealed class SocketEcho : IDisposable
{
    private readonly TcpClient client = new() { NoDelay = true };
    private readonly byte[] message;

    public SocketEcho(int size)
    {
        message = new byte[size];
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        client.Connect((IPEndPoint)listener.LocalEndpoint);
        _ = EchoAsync(listener.AcceptSocket(), new byte[size]);
    }

    public void RoundTrip()
    {
        var stream = client.GetStream();
        stream.Write(message);
        stream.ReadExactly(message);
    }

    public void Dispose() => client.Dispose();

    private static async Task EchoAsync(Socket socket, Memory<byte> buffer)
    {
        using (socket)
        {
            socket.NoDelay = true;
            while (await socket.ReceiveAsync(buffer) is > 0 and int count)
                await socket.SendAsync(buffer[..count]);
        }
    }
}
