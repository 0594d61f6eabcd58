using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Sandbox;

/// <summary>
/// The web port's connections, at most so many open from one address, since a web connection has no login that would
/// tell a player from a stranger; one more puts out the address's connection whose client has kept the server waiting
/// longest, for a request or to read an answer, so that a stranger's idle connections cannot keep a player on its
/// address from its files, nor can its slow readers: a stranger who read slowly and connected again whenever put out
/// went round its own connections, the oldest first, until it came to a player's download, which a player reads as
/// fast as it comes. The descriptor reserve weighs them with the game's servers' connections, as connections that
/// never log in.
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
        strangers = new(mostPerAddress, goesFirst: FirstToGo);
        putOut = new(clock);
        descriptors.Enlist(this, () => open.Values);
    }

    /// <summary>
    /// The connection whose client has kept the server waiting longest goes first; of those whose clients keep up, the
    /// newest, which has least shown that it does: a slow reader's answer moves at first too, while the system's
    /// buffers take it.
    /// </summary>
    static long FirstToGo(WebConnection connection) =>
        connection.WaitingSince is var since && since != long.MaxValue ? since : long.MaxValue - connection.ConnectedAt;

    /// <summary>The step of each connection, before its requests are read.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async context =>
        {
            var connection = new WebConnection(context, clock.GetTimestamp());
            open[context.ConnectionId] = connection;
            if (strangers.TryAdd(connection.Address, connection, out var first) && first is not null)
                PutOut(first);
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

    /// <summary>
    /// Marks the connection as being answered while the answer is made and sent, and notes how long each part of it
    /// waits for the client to read.
    /// </summary>
    public async Task AnswerAsync(HttpContext context, Func<HttpContext, Task> answer)
    {
        open.TryGetValue(context.Connection.Id, out var connection);
        if (connection is null)
        {
            await answer(context);
            return;
        }
        connection.IsAnswering = true;
        connection.Moves();
        context.Response.Body = new WaitedAnswer(context.Response.Body, connection, clock);
        try
        {
            await answer(context);
        }
        finally
        {
            connection.IsAnswering = false;
            connection.Waits(clock.GetTimestamp());
        }
    }

    public void Discharge() => descriptors.Discharge(this);

    void PutOut(WebConnection first)
    {
        if (putOut.Begins())
            log.WriteLine(
                $"Port {port} closes the connections that keep it waiting longest from {first.Address}: "
                    + $"{mostPerAddress} of its connections are open"
            );
        first.Close();
    }
}
