using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Tarnvale.Core.Net;

/// <summary>
/// Which source of datagrams a client's TCP link vouches for. A client sends each of its numbered events twice, as a
/// datagram and as a frame with the same number and the same payload. A datagram bearing the client's security number
/// proves nothing of its sender, who may be anybody on the client's address who guessed that number, but the frame
/// comes from the client itself, and nobody can match a payload that it has not seen: the one source whose datagram
/// carries a frame's number and payload is the client's. A datagram that differs from its frame speaks only against
/// its own source, so a stranger who sprays every security number and number with junk disproves nobody else, before
/// the client's source is fixed or after. Until a source is fixed no datagram counts as the client's, and nothing is
/// sent to any, so such a stranger learns none of the numbers.
/// </summary>
internal sealed class SideChannelProof
{
    /// <summary>How far ahead of the frames a datagram's number may be remembered, for a frame still on its way.</summary>
    private const int MostAhead = 64;

    /// <summary>How far behind the last frame a late datagram may still be matched with its frame.</summary>
    private const int MostBehind = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<int, SideChannelPairing> pairings = [];
    private int lastFrame;
    private int provenAt;
    private volatile IPEndPoint? source;

    /// <summary>The client's proven source, or null while none is.</summary>
    public IPEndPoint? Source => source;

    /// <summary>Forgets the proven source, and what the datagrams so far claimed; the next pair proves it again.</summary>
    public void Forget()
    {
        lock (gate)
        {
            source = null;
            pairings.Clear();
        }
    }

    /// <summary>Notes a numbered datagram that bears the client's security number.</summary>
    public void ClaimedBy(IPEndPoint sender, int number, ReadOnlySpan<byte> payload)
    {
        ulong print = Fingerprint(payload);
        lock (gate)
        {
            if (number <= lastFrame - MostBehind || number > lastFrame + MostAhead)
                return;
            var pairing = PairingOf(number);
            if (pairing.FramePrint is not { } framed)
                pairing.Remember(sender, print);
            else if (print != framed)
                Disprove(sender);
            else if (pairing.Matched(sender))
                Judge(number, pairing);
        }
    }

    /// <summary>Notes a numbered frame of the client's link, which is the truth that the datagrams are held to.</summary>
    public void Framed(int number, ReadOnlySpan<byte> payload)
    {
        ulong print = Fingerprint(payload);
        lock (gate)
        {
            lastFrame = Math.Max(lastFrame, number);
            foreach (int passed in pairings.Keys)
                if (passed <= lastFrame - MostBehind)
                    pairings.Remove(passed);
            var pairing = PairingOf(number);
            if (pairing.Frame(print, source))
                source = null;
            Judge(number, pairing);
        }
    }

    /// <summary>
    /// Once a number has its frame and a datagram that matches it: the one source that matched is the client's. Two
    /// that matched prove nothing, and undo what this number alone proved, but not a source that an earlier number
    /// proved and that matched here too. Another source that matched where the proven one did not unfixes it, as a
    /// client whose port changed, or whose datagram was lost, would; the next pair tells which is the client.
    /// </summary>
    private void Judge(int number, SideChannelPairing pairing)
    {
        var matched = pairing.Matching;
        if (matched.Count == 0)
            return;
        if (source is not { } proven)
        {
            if (matched.Count == 1)
                (source, provenAt) = (matched[0], number);
        }
        else if (!matched.Contains(proven) || (matched.Count > 1 && provenAt == number))
        {
            source = null;
        }
    }

    /// <summary>A datagram that differs from its frame: its own source, if proven, is proven no longer.</summary>
    private void Disprove(IPEndPoint sender)
    {
        if (sender.Equals(source))
            source = null;
    }

    private SideChannelPairing PairingOf(int number)
    {
        if (!pairings.TryGetValue(number, out var pairing))
            pairings[number] = pairing = new SideChannelPairing();
        return pairing;
    }

    /// <summary>Eight bytes of a digest, which no stranger can match without the payload itself.</summary>
    private static ulong Fingerprint(ReadOnlySpan<byte> payload)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, digest);
        return BinaryPrimitives.ReadUInt64LittleEndian(digest);
    }
}
