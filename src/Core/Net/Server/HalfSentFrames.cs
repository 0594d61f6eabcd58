namespace Tarnvale.Core.Net;

/// <summary>
/// The bytes of the frames that a listener's clients have begun and not finished, within a bound for all of them
/// together: each frame has a time to arrive whole, but strangers on many addresses could otherwise make the server
/// hold most of a frame for every connection that they open. Past the bound, the links of the address that holds the
/// most are closed, its largest frames first, so that each address keeps a fair share: a player's frame that comes
/// slowly over a poor link holds a few bytes beside a stranger's hundreds of kilobytes, and stays.
/// </summary>
/// <param name="port">The listener's port, for the log.</param>
/// <param name="log">Takes one line for each burst of connections closed.</param>
internal sealed class HalfSentFrames(long mostBytes, int port, TextWriter log, TimeProvider clock)
{
    private readonly Dictionary<NetLink, int> parts = new(ReferenceEqualityComparer.Instance);
    private readonly RefusalBursts overflows = new(clock);
    private long held;

    /// <summary>Notes how much of a begun frame the link holds now, none once its frames are whole or it has closed.</summary>
    public void Note(NetLink link, int bytes)
    {
        List<NetLink> closing;
        lock (parts)
        {
            bool had = parts.Remove(link, out int part);
            if (!had && bytes == 0)
                return;
            held += bytes - part;
            if (bytes > 0)
                parts[link] = bytes;
            if (held <= mostBytes)
                return;
            closing = TakeFromTheFullest();
        }
        if (overflows.Begins())
            log.WriteLine(
                $"Port {port} closes {closing.Count} connections whose half-sent frames held more than {mostBytes} "
                    + "bytes together, the largest of the addresses that held the most"
            );
        closing.ForEach(link => link.Close());
    }

    /// <summary>
    /// The largest frame of the address that holds the most, again and again, until those left hold three quarters of
    /// the bound.
    /// </summary>
    private List<NetLink> TakeFromTheFullest()
    {
        var addresses = HeldByAddress();
        List<NetLink> taken = [];
        while (held > mostBytes / 4 * 3)
        {
            var fullest = addresses.MaxBy(address => address.Bytes)!;
            var (link, bytes) = fullest.Parts.Pop();
            fullest.Bytes -= bytes;
            if (fullest.Parts.Count == 0)
                addresses.Remove(fullest);
            parts.Remove(link);
            held -= bytes;
            taken.Add(link);
        }
        return taken;
    }

    /// <summary>What each address holds, with its links' frames from the smallest to the largest, which is on top.</summary>
    private List<AddressHeld> HeldByAddress() =>
        [
            .. parts
                .GroupBy(part => part.Key.RemoteAddress)
                .Select(address => new AddressHeld(
                    address.Sum(part => (long)part.Value),
                    new Stack<(NetLink, int)>(
                        address.OrderBy(part => part.Value).Select(part => (part.Key, part.Value))
                    )
                )),
        ];

    private sealed class AddressHeld(long bytes, Stack<(NetLink Link, int Bytes)> parts)
    {
        public long Bytes { get; set; } = bytes;

        public Stack<(NetLink Link, int Bytes)> Parts { get; } = parts;
    }
}
