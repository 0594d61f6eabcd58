using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The logged-in connections of each address, within a bound for each, as the accounts that an address may make are
/// bounded. A login past it puts out the address's connection that has been silent longest, of those that have proved
/// nothing first (see <see cref="NetPeer.IsProven"/>), rather than being refused: an address is not a person, and a
/// player who speaks, or has shown a key that the servers gave out, keeps its connection however many fresh sign-ins a
/// stranger holds beside it. It may be used from any thread.
/// </summary>
internal sealed class LoggedInLinks(int mostPerAddress)
{
    private readonly Dictionary<IPAddress, HashSet<NetPeer>> byAddress = [];

    public int MostPerAddress => mostPerAddress;

    /// <summary>Counts a connection that has just logged in.</summary>
    /// <returns>
    /// The address's connection silent longest, of the unproven first, no longer counted, when it held as many as it may.
    /// </returns>
    public NetPeer? Add(NetPeer peer)
    {
        var from = peer.RemoteEndPoint.Address;
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(from, out var held))
                byAddress[from] = held = [];
            var silentLongest =
                held.Count >= mostPerAddress
                    ? held.OrderBy(other => other.IsProven).ThenBy(other => other.LastHeard).First()
                    : null;
            if (silentLongest is not null)
                held.Remove(silentLongest);
            held.Add(peer);
            return silentLongest;
        }
    }

    /// <summary>Stops counting a connection; one that is not counted is passed over.</summary>
    public void Remove(NetPeer peer)
    {
        var from = peer.RemoteEndPoint.Address;
        lock (byAddress)
            if (byAddress.TryGetValue(from, out var held) && held.Remove(peer) && held.Count == 0)
                byAddress.Remove(from);
    }
}
