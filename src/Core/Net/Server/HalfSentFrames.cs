namespace Tarnvale.Core.Net;

/// <summary>
/// The bytes of the frames that a listener's clients have begun and not finished, within a bound for all of them
/// together: each frame has a time to arrive whole, but strangers on many addresses could otherwise make the server
/// hold most of a frame for every connection that they open. Past the bound, the links of the address that holds the
/// most are closed, those that have not logged in first, then those that have shown no key that the servers gave out,
/// and of each the largest frames first, so that each address keeps a fair share: a player's frame that comes slowly
/// over a poor link holds a few bytes beside a stranger's hundreds of kilobytes, and stays, and so does a player's
/// larger frame beside a stranger's many small ones, on connections without a login or with fresh sign-ups.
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
    /// What a link has shown of its client, least first: nothing, a login, a key that the servers gave out, as a
    /// stranger's fresh sign-ups show none.
    /// </summary>
    private static int Standing(NetLink link) =>
        link.IsProven() ? 2
        : link.IsTrusted ? 1
        : 0;

    /// <summary>
    /// The largest frame of the address that holds the most, again and again, until those left hold three quarters of
    /// the bound.
    /// </summary>
    private List<NetLink> TakeFromTheFullest()
    {
        List<NetLink> taken = [];
        var inOrder = FairShares.FromTheFullest(
            parts.ToList(),
            part => part.Key.RemoteAddress,
            part => part.Value,
            ofAddress => ofAddress.OrderBy(part => Standing(part.Key)).ThenByDescending(part => part.Value)
        );
        foreach (var (link, bytes) in inOrder.TakeWhile(_ => held > mostBytes / 4 * 3))
        {
            parts.Remove(link);
            held -= bytes;
            taken.Add(link);
        }
        return taken;
    }
}
