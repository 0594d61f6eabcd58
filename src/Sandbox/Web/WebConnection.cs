using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tarnvale.Sandbox;

/// <summary>
/// A connection to the web port, as the bounds on connections weigh it: it has no login, and has come toward being
/// served once a request has arrived and is answered. It tells since when the server has waited for its client, if it
/// does: for a request since the connection was made or its last answer went, or for the client to read the part of
/// an answer being sent.
/// </summary>
sealed class WebConnection(ConnectionContext context, long connectedAt) : IReservedConnection
{
    volatile bool isClosed;
    long waitingSince = connectedAt;

    public IPAddress Address { get; } = (context.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;

    public bool IsAnswering
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    /// <summary>Since when the server has waited for the client, or <see cref="long.MaxValue"/> while it does not.</summary>
    public long WaitingSince => Interlocked.Read(ref waitingSince);

    /// <summary>Marks the moment from which the server waits for the client: to read, or to send its next request.</summary>
    public void Waits(long from) => Interlocked.Exchange(ref waitingSince, from);

    /// <summary>Marks that the server no longer waits for the client.</summary>
    public void Moves() => Interlocked.Exchange(ref waitingSince, long.MaxValue);

    public bool IsLoggedIn => false;

    public LoginProgress Progress => IsAnswering ? LoginProgress.Arrived : LoginProgress.None;

    public long ConnectedAt { get; } = connectedAt;

    public long LastHeard => ConnectedAt;

    public bool IsHeardSinceLogin => false;

    public bool IsProven => false;

    public bool IsClosed => isClosed;

    public void Close()
    {
        isClosed = true;
        context.Abort();
    }

    /// <summary>Its requests have ended: it is closed, though its socket may hold its descriptor a while yet.</summary>
    public void End() => isClosed = true;
}
