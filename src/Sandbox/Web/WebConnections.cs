using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web port's connections, at most so many open from one address, since a web connection has no login that would
/// tell a player from a stranger; one more puts out the address's oldest, one that waits for a request before one that
/// is being answered, so that a stranger's idle connections cannot keep a player on its address from its files. The
/// descriptor reserve weighs them with the game's servers' connections, as connections that never log in.
/// </summary>
sealed class WebConnections
{
    readonly int mostPerAddress;
    readonly int port;
    readonly DescriptorReserve descriptors;
    readonly TextWriter log;
    readonly TimeProvider clock;
    readonly Strangers<WebConnection> strangers;
    readonly ConcurrentDictionary<string, WebConnection> open = [];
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
        (this.mostPerAddress, this.port, this.descriptors, this.log, this.clock) = (
            mostPerAddress,
            port,
            descriptors,
            log,
            clock
        );
        strangers = new(mostPerAddress, connection => connection.IsAnswering);
        putOut = new(clock);
        descriptors.Enlist(this, () => open.Values);
    }

    /// <summary>The step of each connection, before its requests are read.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async context =>
        {
            var connection = new WebConnection(context, clock.GetTimestamp());
            open[context.ConnectionId] = connection;
            if (strangers.TryAdd(connection.Address, connection, out var oldest) && oldest is not null)
                PutOut(oldest);
            try
            {
                await next(context);
            }
            finally
            {
                strangers.Remove(connection);
                connection.End();
            }
        };

    /// <summary>
    /// Forgets a connection whose socket has been disposed, which frees its descriptor, and tells the reserve; until
    /// then it counts as closed and not gone.
    /// </summary>
    public void Left(string connectionId)
    {
        open.TryRemove(connectionId, out _);
        descriptors.Free();
    }

    /// <summary>Marks the connection as being answered while the answer is made and sent.</summary>
    public async Task AnswerAsync(HttpContext context, Func<HttpContext, Task> answer)
    {
        open.TryGetValue(context.Connection.Id, out var connection);
        connection?.IsAnswering = true;
        try
        {
            await answer(context);
        }
        finally
        {
            connection?.IsAnswering = false;
        }
    }

    public void Discharge() => descriptors.Discharge(this);

    void PutOut(WebConnection oldest)
    {
        if (putOut.Begins())
            log.WriteLine(
                $"Port {port} closes the oldest connections from {oldest.Address}: "
                    + $"{mostPerAddress} of its connections are open"
            );
        oldest.Close();
    }
}
