using System.Net;
using Microsoft.AspNetCore.Connections;
using VirtualQorin;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web port's connections, at most so many open from one address, since a web connection has no login that would
/// tell a player from a stranger; one more is closed as soon as it is accepted.
/// </summary>
sealed class WebConnections(int mostPerAddress, int port)
{
    readonly Strangers open = new(mostPerAddress);
    readonly RefusalBursts refused = new();

    /// <summary>The step of each connection, before its requests are read.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var from = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            if (!open.TryAdd(from))
            {
                Refuse(connection, from);
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                open.Remove(from);
                DescriptorReserve.Free();
            }
        };

    void Refuse(ConnectionContext connection, IPAddress from)
    {
        if (refused.Begins())
            VirtualLog.Warning(
                $"Port {port} refuses connections from {from}: {mostPerAddress} of its connections are open"
            );
        connection.Abort();
    }
}
