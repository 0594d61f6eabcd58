using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web port's connections, at most so many open from one address, since a web connection has no login that would
/// tell a player from a stranger; one more is closed as soon as it is accepted.
/// </summary>
/// <param name="log">Takes one line for each burst of refusals.</param>
sealed class WebConnections(
    int mostPerAddress,
    int port,
    DescriptorReserve descriptors,
    TextWriter log,
    TimeProvider clock
)
{
    readonly Strangers open = new(mostPerAddress);
    readonly RefusalBursts refused = new(clock);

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
                descriptors.Free();
            }
        };

    void Refuse(ConnectionContext connection, IPAddress from)
    {
        if (refused.Begins())
            log.WriteLine($"Port {port} refuses connections from {from}: {mostPerAddress} of its connections are open");
        connection.Abort();
    }
}
