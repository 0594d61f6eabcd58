namespace Tarnvale.Core.Net;

/// <summary>
/// The datagrams without a number that a link keeps, each from a source whose copy of a numbered event still waits for
/// that event's frame, until the frames tell whether the source is the client's: the client sends its first event by
/// datagram alone right after a numbered one, and on a busy server the datagrams overtake the frame that proves their
/// source. A few are kept, for a short while; once they are full, the source that holds the most gives up its own, so
/// that a stranger who guessed the security number and sends without pause puts out none of the client's.
/// </summary>
internal sealed class EarlyDatagrams(TimeProvider clock)
{
    /// <summary>How many are kept for a link.</summary>
    public const int Most = 8;

    /// <summary>How many bytes of them are kept for a link: an event sent by datagram alone is a few dozen.</summary>
    public const int MostBytes = 8 << 10;

    /// <summary>How long one is kept: a frame follows its copy at once.</summary>
    public static readonly TimeSpan Life = ClaimPlaces.Life;

    private readonly List<Early> held = [];
    private int bytes;

    public bool IsEmpty => held.Count == 0;

    /// <summary>Keeps a copy of the datagram, whole, unless its source holds the most already.</summary>
    /// <returns>Whether it is kept.</returns>
    public bool Hold(int port, ReadOnlySpan<byte> datagram)
    {
        if (datagram.Length > MostBytes)
            return false;
        DropPastTheirLife();
        while (held.Count >= Most || bytes + datagram.Length > MostBytes)
            if (!PutOutOneOfTheFullest(port))
                return false;
        held.Add(new(port, datagram.ToArray(), clock.GetTimestamp()));
        bytes += datagram.Length;
        return true;
    }

    /// <summary>Takes those of the source, in the order that they came.</summary>
    public List<byte[]> TakeFrom(int port)
    {
        List<byte[]> taken = [];
        foreach (var early in held)
            if (early.Port == port)
                taken.Add(early.Bytes);
        DropWhere(early => early.Port == port);
        return taken;
    }

    /// <summary>Drops those of the sources that may no longer be the client's.</summary>
    public void KeepOnlyFrom(Predicate<int> mayBeTheClient) => DropWhere(early => !mayBeTheClient(early.Port));

    public void Clear() => DropWhere(_ => true);

    private void DropPastTheirLife()
    {
        long now = clock.GetTimestamp();
        DropWhere(early => clock.GetElapsedTime(early.At, now) > Life);
    }

    /// <summary>
    /// Puts out the oldest of the source that holds the most, counting the one that the newcomer would add to its own.
    /// </summary>
    /// <returns>False when the newcomer's own source holds the most, which then loses the newcomer.</returns>
    private bool PutOutOneOfTheFullest(int newcomer)
    {
        var counts = held.CountBy(early => early.Port).ToDictionary();
        int own = counts.GetValueOrDefault(newcomer) + 1;
        var (fullest, most) = counts.MaxBy(count => count.Value);
        if (own >= most)
            return false;
        int oldest = held.FindIndex(early => early.Port == fullest);
        bytes -= held[oldest].Bytes.Length;
        held.RemoveAt(oldest);
        return true;
    }

    private void DropWhere(Predicate<Early> drop)
    {
        foreach (var early in held)
            if (drop(early))
                bytes -= early.Bytes.Length;
        held.RemoveAll(drop);
    }

    /// <param name="At">When it came, as a timestamp of the clock.</param>
    private readonly record struct Early(int Port, byte[] Bytes, long At);
}
