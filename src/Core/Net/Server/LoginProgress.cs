namespace Tarnvale.Core.Net;

/// <summary>
/// How far a connection that has not logged in has come toward its login, which tells whom a bound puts out first, in
/// this order: one that has shown that no login is coming goes before one that may be a player's whose login is on
/// its way, and a login that has arrived is kept.
/// </summary>
public enum LoginProgress
{
    /// <summary>Its login, or a request before it, was refused, and it waits for nothing more.</summary>
    Refused,

    /// <summary>
    /// It has sent heartbeats and nothing else, which anybody can send without end and no client sends before its
    /// login.
    /// </summary>
    Heartbeats,

    /// <summary>Nothing whole has arrived yet, as in the moment between a player's connecting and its login.</summary>
    None,

    /// <summary>Its login has arrived and waits for its answer, so a newcomer does not put it out.</summary>
    Arrived,
}
