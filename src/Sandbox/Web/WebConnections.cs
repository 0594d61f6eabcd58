using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web port's connections, at most so many open from one address, since a web connection has no login that would
/// tell a player from a stranger; one more puts out the address's oldest, one that waits for a request before one that
/// is being answered, so that a stranger's idle connections cannot keep a player on its address from its files.
/// </summary>
sealed class WebConnections
{
    readonly int mostPerAddress;
    readonly int port;
    readonly DescriptorReserve descriptors;
    readonly TextWriter log;
    readonly Strangers<ConnectionContext> open;
    readonly ConcurrentDictionary<string, bool> answering = [];
    readonly RefusalBursts putOut;

    /// <param name="log">Takes one line for each burst of connections put out.</param>
    public WebConnections(
        int mostPerAddress,
        int port,
        DescriptorReserve descriptors,
        TextWriter log,
        TimeProvider clock
    )
    {
        (this.mostPerAddress, this.port, this.descriptors, this.log) = (mostPerAddress, port, descriptors, log);
        open = new(mostPerAddress, connection => answering.ContainsKey(connection.ConnectionId));
        putOut = new(clock);
    }

    /// <summary>The step of each connection, before its requests are read.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var from = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            if (open.Add(from, connection) is { } oldest)
                PutOut(oldest, from);
            try
            {
                await next(connection);
            }
            finally
            {
                open.Remove(connection);
                descriptors.Free();
            }
        };

    /// <summary>Marks the connection as being answered while the answer is made and sent.</summary>
    public async Task AnswerAsync(HttpContext context, Func<HttpContext, Task> answer)
    {
        answering[context.Connection.Id] = true;
        try
        {
            await answer(context);
        }
        finally
        {
            answering.TryRemove(context.Connection.Id, out _);
        }
    }

    void PutOut(ConnectionContext oldest, IPAddress from)
    {
        if (putOut.Begins())
            log.WriteLine(
                $"Port {port} closes the oldest connections from {from}: {mostPerAddress} of its connections are open"
            );
        oldest.Abort();
    }
}
