using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// Tells which warnings of a server's connections take a line of its log, bounded as its refusals are: before its
/// login a connection counts to its address, whose connections a stranger may open by the hundred, and after it to
/// whom it logged in as, which a stranger may log in as again and again, each time on a new connection. A stranger's
/// flood of either so takes a few lines, and a player's own warning still takes its line.
/// </summary>
/// <param name="loggedInAs">Whom a connection that has just logged in counts as, the same on each of its connections.</param>
internal sealed class WarningLines(TimeProvider clock, Func<NetPeer, object?> loggedInAs)
{
    private readonly RefusalLines<IPAddress, string> strangers = new(clock);
    private readonly RefusalLines<object, string> players = new(clock);

    /// <summary>Whom a connection that has just logged in counts as; its address, when its server does not say.</summary>
    public object NameOf(NetPeer peer) => loggedInAs(peer) ?? peer.RemoteEndPoint.Address;

    /// <summary>Notes a warning of the connection.</summary>
    /// <param name="name">Whom it logged in as, from <see cref="NameOf"/>; null before its login.</param>
    /// <param name="passedOver">When it takes a line, how many warnings took none since the last line.</param>
    /// <returns>True when it is to be logged.</returns>
    public bool Takes(NetPeer peer, object? name, string kind, out int passedOver) =>
        name is null
            ? strangers.Takes(peer.RemoteEndPoint.Address, kind, out passedOver)
            : players.Takes(name, kind, out passedOver);
}
