using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// What a <see cref="SideChannelProof"/> holds of one number so far: before its frame, the datagrams of the latest
/// <see cref="MostClaimants"/> sources; after it, the sources whose datagram matched it.
/// </summary>
internal sealed class SideChannelPairing
{
    /// <summary>
    /// How many sources' datagrams one number remembers before its frame has come, the latest. The client's own comes
    /// just before its frame, so a stranger would have to spray every security number from this many ports of its own
    /// in between to push it out.
    /// </summary>
    public const int MostClaimants = 16;

    /// <summary>Each source's payload; null for a source that sent two different ones, which matches no frame.</summary>
    private readonly Dictionary<IPEndPoint, ulong?> claims = [];
    private readonly Queue<IPEndPoint> arrivals = [];
    private readonly List<IPEndPoint> matching = [];

    public ulong? FramePrint { get; private set; }

    public IReadOnlyList<IPEndPoint> Matching => matching;

    /// <summary>Notes a source's datagram before the frame; past the bound, the source that came first is forgotten.</summary>
    public void Remember(IPEndPoint sender, ulong print)
    {
        if (claims.TryGetValue(sender, out var earlier))
        {
            claims[sender] = earlier == print ? print : null;
            return;
        }
        if (claims.Count == MostClaimants)
            claims.Remove(arrivals.Dequeue());
        claims[sender] = print;
        arrivals.Enqueue(sender);
    }

    /// <summary>Holds the datagrams so far to the frame, and keeps only the sources that matched it.</summary>
    /// <returns>Whether the given source sent a datagram that is not the frame's.</returns>
    public bool Frame(ulong print, IPEndPoint? proven)
    {
        FramePrint = print;
        foreach (var (claimant, payload) in claims)
            if (payload == print)
                matching.Add(claimant);
        bool differs = proven is not null && claims.TryGetValue(proven, out var claimed) && claimed != print;
        claims.Clear();
        arrivals.Clear();
        return differs;
    }

    /// <summary>Notes a source whose datagram matched the frame that has come.</summary>
    /// <returns>Whether it is a source that had not matched yet.</returns>
    public bool Matched(IPEndPoint sender)
    {
        if (matching.Contains(sender) || matching.Count >= MostClaimants)
            return false;
        matching.Add(sender);
        return true;
    }
}
