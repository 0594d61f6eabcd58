using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tarnvale.Sandbox;

/// <summary>
/// A connection to the web port, as the bounds on connections weigh it: it has no login, and has come toward being
/// served once a request has arrived and is answered.
/// </summary>
sealed class WebConnection(ConnectionContext context, long connectedAt) : IReservedConnection
{
    volatile bool isClosed;

    public IPAddress Address { get; } = (context.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;

    public bool IsAnswering
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    public bool IsLoggedIn => false;

    public LoginProgress Progress => IsAnswering ? LoginProgress.Arrived : LoginProgress.None;

    public long ConnectedAt => connectedAt;

    public long LastHeard => connectedAt;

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
