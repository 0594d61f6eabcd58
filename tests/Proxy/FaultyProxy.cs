using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Proxy;

/// <summary>
/// A bad network between clients and one server port. Point the client at <see cref="EndPoint"/>; a side channel that
/// the server offers is drawn through the proxy too, for which the process must have the cipher key set.
/// </summary>
public sealed class FaultyProxy : IDisposable
{
    private readonly TcpListener listener;
    private readonly IPEndPoint server;
    private readonly ConcurrentDictionary<ProxiedConnection, bool> connections = [];
    private int datagramsForwarded;

    /// <param name="port">Where to listen; 0 takes a free port.</param>
    public FaultyProxy(IPEndPoint server, NetFaults? faults = null, int port = 0)
    {
        this.server = server;
        Faults = faults ?? new NetFaults();
        listener = new TcpListener(server.Address, port);
        listener.Start();
        EndPoint = (IPEndPoint)listener.LocalEndpoint;
        _ = AcceptAsync();
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>May be changed while connections are open.</summary>
    public NetFaults Faults { get; set; }

    public int DatagramsForwarded => datagramsForwarded;

    /// <summary>Breaks every open connection. New ones are still taken.</summary>
    public void Cut()
    {
        foreach (var connection in connections.Keys)
            connection.Dispose();
    }

    public void Dispose()
    {
        listener.Dispose();
        Cut();
    }

    internal void CountDatagram() => Interlocked.Increment(ref datagramsForwarded);

    /// <summary>Whether the exception only says that a socket or the connection has gone.</summary>
    internal static bool IsHangUp(Exception e) => e is SocketException or ObjectDisposedException;

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = ServeAsync(await listener.AcceptSocketAsync().ConfigureAwait(false));
        }
        catch (Exception e) when (IsHangUp(e) || e is InvalidOperationException) { }
    }

    private async Task ServeAsync(Socket client)
    {
        using var connection = new ProxiedConnection(this, client, server);
        if (Faults.RefusesConnections)
            return;

        connections[connection] = true;
        await connection.RunAsync().ConfigureAwait(false);
        connections.TryRemove(connection, out _);
    }
}
