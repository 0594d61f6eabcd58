using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on loopback who opens connections to one port without pause, on threads of its own, three of every four
/// sending a heartbeat and the fourth nothing, each thread keeping its newest few hundred open, until disposed. It comes
/// from the players' own address unless told another, and may send something else on each.
/// </summary>
public sealed class ConnectionChurn : IDisposable
{
    /// <summary>How many of its connections each thread keeps open, closing its oldest for each new one.</summary>
    const int HeldByEach = 200;

    readonly CancellationTokenSource stop = new();
    readonly List<Thread> threads;

    /// <summary>Returns once every thread has opened more than that many connections.</summary>
    /// <param name="send">What each connection sends, given the count of those opened before it.</param>
    public ConnectionChurn(
        int port,
        int threadCount,
        int goingPast,
        string from = "127.0.0.1",
        Action<WireClient, int>? send = null
    )
    {
        using var going = new CountdownEvent(threadCount);
        threads =
        [
            .. Enumerable
                .Range(0, threadCount)
                .Select(_ => new Thread(() => Run(port, goingPast, going, stop.Token, from, send))),
        ];
        threads.ForEach(thread => thread.Start());
        going.Wait(TestContext.Current.CancellationToken);
    }

    /// <summary>Opens connections until stopped; it counts as going once it has opened more than that many.</summary>
    public static void Run(
        int port,
        int goingPast,
        CountdownEvent going,
        CancellationToken stop,
        string from = "127.0.0.1",
        Action<WireClient, int>? send = null
    )
    {
        send ??= HeartbeatsMostly;
        var held = new Queue<WireClient>();
        for (int opened = 0; !stop.IsCancellationRequested; opened++)
        {
            try
            {
                var connection = new WireClient(port, from);
                send(connection, opened);
                held.Enqueue(connection);
            }
            catch (SocketException)
            {
                // Refused while the server is short of room: the next try goes on.
            }
            if (held.Count > HeldByEach)
                held.Dequeue().Dispose();
            if (opened == goingPast)
                going.Signal();
        }
        while (held.TryDequeue(out var connection))
            connection.Dispose();
    }

    static void HeartbeatsMostly(WireClient connection, int opened)
    {
        if (opened % 4 != 3)
            connection.Send(eEIT_HEARTBIT_NOT);
    }

    public void Dispose()
    {
        stop.Cancel();
        threads.ForEach(thread => thread.Join());
        stop.Dispose();
    }
}
