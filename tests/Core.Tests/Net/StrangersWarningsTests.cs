using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>The log's lines of warning of what connections do before their login, beside a stranger's flood of them.</summary>
public sealed class StrangersWarningsTests : IPeerHandler, IDisposable
{
    private const int Flood = 40;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.1");
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");

    private readonly ConcurrentQueue<string> log = [];
    private readonly NetListener listener;

    /// <summary>The stranger's connections that the listener has seen end, each after its warning, if any.</summary>
    private int strangersGone;

    public StrangersWarningsTests()
    {
        TestKey.Install();
        listener = new NetListener(
            new IPEndPoint(IPAddress.Loopback, 0),
            this,
            new LineWriter(log.Enqueue),
            TimeProvider.System
        );
    }

    /// <summary>
    /// A stranger who resets connection after connection, or sends on each a frame that cannot be, takes a few lines of
    /// each, not one a connection; a player on another address whose connection then fails still takes its line.
    /// </summary>
    [Theory]
    [InlineData(false, "Connection reset by peer")]
    [InlineData(true, "a frame cannot be")]
    public void AStrangersFloodOfFailingConnectionsTakesAFewLinesAndLeavesThePlayersLine(bool isBroken, string warned)
    {
        for (int opened = 0; opened < Flood; opened++)
            Fail(Stranger, isBroken);
        Assert.True(
            SpinWait.SpinUntil(() => Volatile.Read(ref strangersGone) == Flood, Patience),
            "The stranger's are still open."
        );

        Fail(Player, isBroken);
        Assert.True(
            SpinWait.SpinUntil(
                () => log.Any(line => line.Contains($"Client {Player}:") && line.Contains(warned)),
                Patience
            ),
            "The player's connection took no line."
        );
        Assert.InRange(
            log.Count(line => line.Contains($"Client {Stranger}:")),
            1,
            RefusalLines<IPAddress, string>.MostPerSender
        );
    }

    /// <summary>Connects and ends the connection as a failing client does: reset with half a frame sent, or broken.</summary>
    private void Fail(IPAddress from, bool isBroken)
    {
        using var socket = RawSockets.Connect(listener.EndPoint, Patience, from);
        byte[] frame = Packets.BuildFrame(new VEvent(EEventID.eAccountLogin_REQ), WireEnd.Client, Packets.Unnumbered);
        if (isBroken)
        {
            BitConverter.GetBytes(int.MaxValue).CopyTo(frame, 0);
            socket.Send(frame);
            RawSockets.AwaitClosed(socket);
            return;
        }
        socket.Send(frame.AsSpan(0, frame.Length / 2));
        socket.LingerState = new LingerOption(true, 0);
    }

    void IPeerHandler.OnConnected(NetPeer peer) { }

    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt) { }

    void IPeerHandler.OnClosed(NetPeer peer)
    {
        if (peer.RemoteEndPoint.Address.Equals(Stranger))
            Interlocked.Increment(ref strangersGone);
    }

    public void Dispose() => listener.Dispose();
}
