/*
 * Sits between a client and the server's UDP port on one socket, telling the two directions apart
 * by the sender's address. The constructor starts the receive loop, which hands each datagram to
 * Forward to be dropped, sent or sent twice. Every copy waits in a task of its own, so the loop
 * never stands still for a delay. Disposing the socket ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using Tarnvale.Core.Net;

namespace Tarnvale.Proxy;

/// <summary>Carries one client's side channel, losing, doubling and reordering its datagrams.</summary>
internal sealed class DatagramRelay : IDisposable
{
    private const int MaxHoldBackMilliseconds = 20;

    private readonly FaultyProxy proxy;
    private readonly IPEndPoint server;
    private readonly Socket socket;
    private EndPoint? client;

    public DatagramRelay(FaultyProxy proxy, IPEndPoint server)
    {
        this.proxy = proxy;
        this.server = server;
        socket = UdpPorts.BindAnnounceable(server.Address);
        Port = (short)((IPEndPoint)socket.LocalEndPoint!).Port;
        _ = RunAsync();
    }

    public short Port { get; }

    public void Dispose() => socket.Dispose();

    /// <summary>
    /// NextDouble stays below 1, so a chance of 0 never happens and a chance of 1 always does.
    /// </summary>
    private static bool Happens(double chance) => Random.Shared.NextDouble() < chance;

    private async Task RunAsync()
    {
        byte[] buffer = new byte[ushort.MaxValue];
        try
        {
            while (true)
            {
                var received = await socket.ReceiveFromAsync(buffer.AsMemory(), server).ConfigureAwait(false);
                bool isFromServer = server.Equals(received.RemoteEndPoint);
                // The client's address is learnt from its datagrams, the latest sender counting.
                // Until one has come, there is no receiver for what the server sends, and it is
                // dropped.
                if (!isFromServer)
                    client = received.RemoteEndPoint;
                if ((isFromServer ? client : server) is { } receiver)
                    Forward(buffer[..received.ReceivedBytes], receiver);
            }
        }
        catch (Exception e) when (FaultyProxy.IsHangUp(e)) { }
    }

    private void Forward(byte[] datagram, EndPoint receiver)
    {
        if (Happens(proxy.Faults.DatagramLoss))
            return;

        _ = SendAsync(datagram, receiver);
        if (Happens(proxy.Faults.DatagramDoubling))
            _ = SendAsync(datagram, receiver);
    }

    private async Task SendAsync(byte[] datagram, EndPoint receiver)
    {
        var delay = proxy.Faults.Delay;
        // The upper bound is exclusive, so a datagram is held back 1 to 19 ms beyond the common
        // delay. A doubled one draws this for each copy, so the copies may arrive apart.
        if (Happens(proxy.Faults.DatagramReordering))
            delay += TimeSpan.FromMilliseconds(Random.Shared.Next(1, MaxHoldBackMilliseconds));

        await Task.Delay(delay).ConfigureAwait(false);
        try
        {
            socket.SendTo(datagram, receiver);
            proxy.CountDatagram();
        }
        catch (Exception e) when (FaultyProxy.IsHangUp(e)) { }
    }
}
