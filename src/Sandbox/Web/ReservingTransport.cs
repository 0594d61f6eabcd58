using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web server's sockets, which keep the process's descriptor reserve as the game's servers do: a connection
/// accepted into it is closed at once and puts out the servers' least wanted connections, the web server's among them,
/// and accepting pauses until a client leaves or a second has passed.
/// </summary>
sealed class ReservingTransport(IConnectionListenerFactory sockets, DescriptorReserve descriptors)
    : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellation = default
    ) => new Listener(await sockets.BindAsync(endpoint, cancellation), descriptors);

    sealed class Listener(IConnectionListener accepting, DescriptorReserve descriptors) : IConnectionListener
    {
        public EndPoint EndPoint => accepting.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellation = default)
        {
            while (await accepting.AcceptAsync(cancellation) is { } connection)
            {
                int port = ((IPEndPoint)EndPoint).Port;
                if (SocketOf(connection) is not { } socket || descriptors.Admits(socket.Handle, port))
                    return connection;
                // Closing the socket frees its descriptor at once; the connection's own end, which waits on it for a
                // while, is not waited for.
                socket.Dispose();
                connection.Abort();
                _ = connection.DisposeAsync();
                await descriptors.AwaitFreeAsync(port);
            }
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellation = default) => accepting.UnbindAsync(cancellation);

        public ValueTask DisposeAsync() => accepting.DisposeAsync();

        static Socket? SocketOf(ConnectionContext connection) =>
            connection.Features.Get<IConnectionSocketFeature>()?.Socket;
    }
}
