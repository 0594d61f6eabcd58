using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>What a <see cref="SideChannelProof"/> holds of a number whose frame has come: the sources that matched it.</summary>
internal sealed class SideChannelPairing(ulong framePrint)
{
    /// <summary>
    /// How many matching sources a number keeps. Only one who has seen the frame's payload can match it, so more than one
    /// already proves nothing.
    /// </summary>
    public const int MostMatching = 16;

    private readonly List<IPEndPoint> matching = [];

    public ulong FramePrint => framePrint;

    public IReadOnlyList<IPEndPoint> Matching => matching;

    /// <summary>Notes a source whose datagram matched the frame.</summary>
    /// <returns>Whether it is a source that had not matched yet.</returns>
    public bool Matched(IPEndPoint sender)
    {
        if (matching.Contains(sender) || matching.Count >= MostMatching)
            return false;
        matching.Add(sender);
        return true;
    }
}
