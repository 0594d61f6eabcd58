using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on loopback who opens connections to one port without pause, on threads of its own, three of every four
/// sending a heartbeat and the fourth nothing, each thread keeping its newest few hundred open, until disposed.
/// </summary>
public sealed class ConnectionChurn : IDisposable
{
    /// <summary>How many of its connections each thread keeps open, closing its oldest for each new one.</summary>
    const int HeldByEach = 200;

    readonly CancellationTokenSource stop = new();
    readonly List<Thread> threads;

    /// <summary>Returns once every thread has opened more than that many connections.</summary>
    public ConnectionChurn(int port, int threadCount, int goingPast)
    {
        using var going = new CountdownEvent(threadCount);
        threads =
        [
            .. Enumerable.Range(0, threadCount).Select(_ => new Thread(() => Run(port, goingPast, going, stop.Token))),
        ];
        threads.ForEach(thread => thread.Start());
        going.Wait(TestContext.Current.CancellationToken);
    }

    /// <summary>Opens connections until stopped; it counts as going once it has opened more than that many.</summary>
    public static void Run(int port, int goingPast, CountdownEvent going, CancellationToken stop)
    {
        var held = new Queue<WireClient>();
        for (int opened = 0; !stop.IsCancellationRequested; opened++)
        {
            try
            {
                var connection = new WireClient(port);
                if (opened % 4 != 3)
                    connection.Send(eEIT_HEARTBIT_NOT);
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

    public void Dispose()
    {
        stop.Cancel();
        threads.ForEach(thread => thread.Join());
        stop.Dispose();
    }
}
