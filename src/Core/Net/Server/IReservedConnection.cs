using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// A client's connection to one of the servers that keep a <see cref="DescriptorReserve"/>, as the reserve weighs it
/// when it must put connections out to make room.
/// </summary>
public interface IReservedConnection
{
    IPAddress Address { get; }

    /// <summary>Whether it has logged in; one to a server without logins never has.</summary>
    bool IsLoggedIn { get; }

    /// <summary>How far it has come toward its login, or toward being served, while it has not logged in.</summary>
    LoginProgress Progress { get; }

    /// <summary>When it was accepted, as a timestamp of the reserve's clock.</summary>
    long ConnectedAt { get; }

    /// <summary>When its client last sent anything, as a timestamp of the reserve's clock.</summary>
    long LastHeard { get; }

    /// <summary>
    /// Whether its client has sent anything since its login, as a player's client does, and an idle sign-in does not.
    /// </summary>
    bool IsHeardSinceLogin { get; }

    /// <summary>
    /// Whether its client has shown what only a player can, a key that the server gave out earlier, as a stranger's
    /// fresh sign-in has not; a connection without logins never has.
    /// </summary>
    bool IsProven { get; }

    bool IsClosed { get; }

    void Close();
}
