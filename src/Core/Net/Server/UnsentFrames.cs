using System.Collections.Concurrent;

namespace Tarnvale.Core.Net;

/// <summary>
/// The bytes of frames that the servers of a process hold for clients that have not read them yet, within a bound for
/// all of them together: each link holds at most <see cref="NetLink.MostUnsent"/>, but hundreds of clients that stop
/// reading while the servers write to them (notices, chat lines, a room's updates) would otherwise add up to gigabytes.
/// Past the bound, links are closed until three quarters of it are left: those whose clients have shown no key that the
/// servers gave out (<see cref="NetPeer.IsProven"/>) before any that has, and of each those unread longest first. A
/// player who reads takes its frames as they come, holds a frame or two here for a moment, and its wait began a moment
/// ago, so it goes after every link of its kind that has read nothing for longer. It may be used from any thread.
/// </summary>
/// <param name="log">Takes one line for each burst of connections closed.</param>
public sealed class UnsentFrames(long mostBytes, TextWriter log, TimeProvider clock)
{
    /// <summary>The open connections of each server, which may be put out.</summary>
    private readonly ConcurrentDictionary<object, Func<IEnumerable<NetPeer>>> servers = [];
    private readonly RefusalBursts overflows = new(clock);
    private readonly Lock choosing = new();
    private long held;

    public long MostBytes => mostBytes;

    /// <summary>The bytes that wait for their clients now.</summary>
    public long Held => Interlocked.Read(ref held);

    /// <summary>Lets the bound put out the connections of a server that counts toward it.</summary>
    public void Enlist(object server, Func<IEnumerable<NetPeer>> peers) => servers[server] = peers;

    public void Discharge(object server) => servers.TryRemove(server, out _);

    /// <summary>Counts a frame that waits for its client, putting out the least wanted links past the bound.</summary>
    internal void Add(int bytes)
    {
        if (Interlocked.Add(ref held, bytes) > mostBytes)
            PutOutUnreadLongest();
    }

    /// <summary>Stops counting a frame that its client has taken, or that its link's end has dropped.</summary>
    internal void Remove(int bytes) => Interlocked.Add(ref held, -bytes);

    private void PutOutUnreadLongest()
    {
        List<NetPeer> closing;
        lock (choosing)
        {
            var holding = servers.Values.SelectMany(peers => peers()).Where(peer => peer.Unsent > 0).ToList();
            // Those closed already free theirs once their sends have been called off, and count as gone.
            long left = Held - holding.Where(peer => peer.IsClosed).Sum(peer => peer.Unsent);
            if (left <= mostBytes)
                return;
            closing = TakeUntilBelow(holding.Where(peer => !peer.IsClosed), left);
        }
        if (closing.Count > 0 && overflows.Begins())
            log.WriteLine(
                $"Closes {closing.Count} connections whose clients read nothing while more than {mostBytes} bytes "
                    + "waited for the clients of all servers together, those unproven and unread longest first"
            );
        closing.ForEach(peer => peer.Close());
    }

    /// <summary>The unproven before the proven, of each the unread longest first, until three quarters are left.</summary>
    private List<NetPeer> TakeUntilBelow(IEnumerable<NetPeer> open, long left)
    {
        List<NetPeer> taken = [];
        foreach (var peer in open.OrderBy(peer => peer.IsProven).ThenBy(peer => peer.UnreadSince))
        {
            if (left <= mostBytes / 4 * 3)
                break;
            taken.Add(peer);
            left -= peer.Unsent;
        }
        return taken;
    }
}
