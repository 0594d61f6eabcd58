using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on 16 addresses who holds so many connections from each, each with most of a frame of the largest size
/// whose last bytes never come, and opens a new one for each that the server closes, until disposed.
/// </summary>
public sealed class HalfSentFlood : IDisposable
{
    const int Addresses = 16;

    /// <summary>Most of a frame of the largest size.</summary>
    static readonly byte[] halfSent = [.. BitConverter.GetBytes(Packets.MaxSize), .. new byte[Packets.MaxSize - 1024]];

    readonly CancellationTokenSource stop = new();
    readonly Task[] keeping;
    int closed;

    public HalfSentFlood(int port, int perAddress)
    {
        Connections = Addresses * perAddress;
        keeping =
        [
            .. Enumerable
                .Range(1, Addresses)
                .SelectMany(address => Enumerable.Repeat(IPAddress.Parse($"127.6.0.{address}"), perAddress))
                .Select(from => Task.Run(() => KeepAsync(from, port))),
        ];
    }

    /// <summary>How many connections it holds at once.</summary>
    public int Connections { get; }

    /// <summary>Waits until the server has closed that many more of its connections.</summary>
    public void AwaitClosed(int more)
    {
        int until = Volatile.Read(ref closed) + more;
        Assert.True(
            SpinWait.SpinUntil(() => Volatile.Read(ref closed) >= until, TimeSpan.FromSeconds(60)),
            $"The server closed {Volatile.Read(ref closed)} of the stranger's connections, not {until}."
        );
    }

    public void Dispose()
    {
        stop.Cancel();
        Task.WaitAll(keeping);
        stop.Dispose();
    }

    async Task KeepAsync(IPAddress from, int port)
    {
        byte[] received = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var socket = SourceBoundSockets.Bound(from);
            try
            {
                await socket.ConnectAsync(IPAddress.Loopback, port, stop.Token);
                await socket.SendAsync(halfSent, stop.Token);
                while (await socket.ReceiveAsync(received, stop.Token) > 0) { }
            }
            catch (SocketException) { }
            catch (OperationCanceledException)
            {
                return;
            }
            Interlocked.Increment(ref closed);
        }
    }
}
