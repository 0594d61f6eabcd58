namespace Tarnvale.Core.Net;

/// <summary>
/// How far a connection that has not logged in has come toward its login, which tells whom a bound puts out first:
/// the less a connection has shown, the sooner it goes.
/// </summary>
public enum LoginProgress
{
    /// <summary>Nothing whole has arrived yet, or its login was refused and it is about to close.</summary>
    None,

    /// <summary>It has sent heartbeats and nothing else, which anybody can send without end.</summary>
    Heartbeats,

    /// <summary>Its login has arrived and waits for its answer, so a newcomer does not put it out.</summary>
    Arrived,
}
