namespace Tarnvale.Core.Net;

/// <summary>
/// The server behind a <see cref="NetListener"/>. Every call but <see cref="OnConnected"/>, <see cref="OnArriving"/> and
/// <see cref="ClaimOf"/> is made under the listener's gate.
/// </summary>
public interface IPeerHandler
{
    /// <summary>
    /// Called once for each connection accepted, outside the gate, before anything that it sent is read, so that it must
    /// use nothing that the gate guards. A failure is logged, and closes the connection.
    /// </summary>
    void OnConnected(NetPeer peer);

    /// <summary>
    /// Called for each event just before <see cref="OnEvent"/>, outside the gate, for costly work that needs nothing
    /// that the gate guards: other peers need not wait for it. A peer's next event waits. A failure is logged, and the
    /// event still goes to <see cref="OnEvent"/>.
    /// </summary>
    void OnArriving(NetPeer peer, VEvent evt) { }

    /// <summary>
    /// Whose login a peer's event before its login claims to be, as far as can be told before it is served, which
    /// orders it among its address's logins that wait their turn (see <see cref="NetListener.MostLoginsUnderWayPerAddress"/>).
    /// Called outside the gate, after <see cref="OnArriving"/>; a failure is logged, and the event then names nobody.
    /// </summary>
    LoginClaim ClaimOf(NetPeer peer, VEvent evt) => default;

    /// <summary>
    /// Takes a peer's events once each and in order, but for its heartbeats before its login, which ask nothing of the
    /// server and take no turn at the gate. An exception closes that peer and no other.
    /// </summary>
    void OnEvent(NetPeer peer, VEvent evt);

    /// <summary>Called once for each peer, and never from inside another call.</summary>
    void OnClosed(NetPeer peer);

    /// <summary>
    /// Whom a peer that has just logged in counts as, such as its account, the same on each of its connections: the
    /// warnings of all of them share their lines of the log. Called under the gate, at the login.
    /// </summary>
    object? LoggedInAs(NetPeer peer) => peer.Session;
}
