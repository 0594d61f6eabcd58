using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web server's sockets, which keep the process's descriptor reserve as the game's servers do: a connection
/// accepted into it is closed at once and puts out the servers' least wanted connections, the web server's among them,
/// and accepting pauses until a client leaves or a second has passed. A connection has left once its socket is
/// disposed, which frees its descriptor, and not when its requests end, some while before.
/// </summary>
/// <param name="left">Told of each connection's id once its socket has been disposed.</param>
sealed class ReservingTransport(IConnectionListenerFactory sockets, DescriptorReserve descriptors, Action<string> left)
    : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellation = default
    ) => new Listener(await sockets.BindAsync(endpoint, cancellation), descriptors, left);

    sealed class Listener(IConnectionListener accepting, DescriptorReserve descriptors, Action<string> left)
        : IConnectionListener
    {
        public EndPoint EndPoint => accepting.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellation = default)
        {
            while (await accepting.AcceptAsync(cancellation) is { } connection)
            {
                int port = ((IPEndPoint)EndPoint).Port;
                if (
                    SocketOf(connection) is not { } socket
                    || descriptors.Admits(socket.Handle, AddressOf(connection), port)
                )
                    return new Leaving(connection, left);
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

        static IPAddress AddressOf(ConnectionContext connection) =>
            (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
    }

    /// <summary>A connection of the transport's, which tells that it has left once it has been disposed.</summary>
    sealed class Leaving(ConnectionContext connection, Action<string> left) : ConnectionContext
    {
        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override void Abort() => connection.Abort();

        public override async ValueTask DisposeAsync()
        {
            await connection.DisposeAsync();
            left(connection.ConnectionId);
        }
    }
}
