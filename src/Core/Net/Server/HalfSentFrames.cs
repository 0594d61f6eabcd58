namespace Tarnvale.Core.Net;

/// <summary>
/// The bytes of the frames that a listener's clients have begun and not finished, within a bound for all of them
/// together: each frame has a time to arrive whole, but strangers on many addresses could otherwise make the server
/// hold most of a frame for every connection that they open. Past the bound, the connections whose frames began
/// longest ago are closed, since an honest client's frame arrives whole in a moment.
/// </summary>
/// <param name="port">The listener's port, for the log.</param>
/// <param name="log">Takes one line for each burst of connections closed.</param>
internal sealed class HalfSentFrames(long mostBytes, int port, TextWriter log, TimeProvider clock)
{
    private readonly Dictionary<NetLink, (int Bytes, long Since)> parts = new(ReferenceEqualityComparer.Instance);
    private readonly RefusalBursts overflows = new(clock);
    private long held;

    /// <summary>Notes how much of a begun frame the link holds now, none once its frames are whole or it has closed.</summary>
    public void Note(NetLink link, int bytes)
    {
        List<NetLink> closing;
        lock (parts)
        {
            bool had = parts.Remove(link, out var part);
            if (!had && bytes == 0)
                return;
            held += bytes - part.Bytes;
            if (bytes > 0)
                parts[link] = (bytes, had ? part.Since : clock.GetTimestamp());
            if (held <= mostBytes)
                return;
            closing = TakeOldest();
        }
        if (overflows.Begins())
            log.WriteLine(
                $"Port {port} closes {closing.Count} connections whose half-sent frames held more than {mostBytes} "
                    + "bytes together, those begun longest ago"
            );
        closing.ForEach(oldest => oldest.Close());
    }

    /// <summary>The links whose frames began first, until those left hold three quarters of the bound.</summary>
    private List<NetLink> TakeOldest()
    {
        List<NetLink> taken = [];
        foreach (var (link, part) in parts.OrderBy(entry => entry.Value.Since).ToList())
        {
            if (held <= mostBytes / 4 * 3)
                break;
            parts.Remove(link);
            held -= part.Bytes;
            taken.Add(link);
        }
        return taken;
    }
}
