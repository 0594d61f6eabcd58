using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Tarnvale.Core.Net;

/// <summary>
/// Which source of datagrams a client's TCP link vouches for. A client sends each of its numbered events twice, as a
/// datagram and as a frame with the same number and the same payload. A datagram bearing the client's security number
/// proves nothing of its sender, who may be anybody on the client's address who guessed that number, but the frame
/// comes from the client itself: the source whose datagram carries a frame's number and payload is the client's, as
/// long as no other source claimed that number too. Until then no datagram counts as the client's, and nothing is
/// sent to any, so a stranger who sprays every security number learns none of them.
/// </summary>
internal sealed class SideChannelProof
{
    /// <summary>How far ahead of the frames a datagram's number may be remembered, for a frame still on its way.</summary>
    private const int MostAhead = 64;

    /// <summary>How far behind the last frame a late datagram may still be matched with its frame.</summary>
    private const int MostBehind = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Pairing> pairings = [];
    private int lastFrame;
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
            if (pairing.Claimant is null)
            {
                (pairing.Claimant, pairing.ClaimPrint) = (sender, print);
                Judge(pairing);
            }
            else if (!pairing.Claimant.Equals(sender) || pairing.ClaimPrint != print)
            {
                Dispute(pairing, sender);
            }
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
            pairing.FramePrint = print;
            Judge(pairing);
        }
    }

    /// <summary>
    /// Once a number has both its frame and a datagram: fixes the datagram's source if the two match. A second source
    /// proven for the same link proves neither, until the next pair tells them apart, and a proven source whose
    /// datagram differs from its frame is proven no longer.
    /// </summary>
    private void Judge(Pairing pairing)
    {
        if (pairing is not { FramePrint: { } framed, Claimant: { } claimant })
            return;
        if (pairing.IsDisputed || pairing.ClaimPrint != framed)
            Unprove(claimant);
        else if (source is null)
            source = claimant;
        else if (!claimant.Equals(source))
            source = null;
    }

    /// <summary>
    /// A number that two sources claimed, or one source with two payloads, proves nothing, and whichever of them was
    /// proven is proven no longer: one of them is not the client.
    /// </summary>
    private void Dispute(Pairing pairing, IPEndPoint sender)
    {
        pairing.IsDisputed = true;
        if (pairing.FramePrint is not null)
            Unprove(pairing.Claimant!);
        Unprove(sender);
    }

    private void Unprove(IPEndPoint sender)
    {
        if (sender.Equals(source))
            source = null;
    }

    private Pairing PairingOf(int number)
    {
        if (!pairings.TryGetValue(number, out var pairing))
            pairings[number] = pairing = new Pairing();
        return pairing;
    }

    /// <summary>Eight bytes of a digest, which no stranger can match without the payload itself.</summary>
    private static ulong Fingerprint(ReadOnlySpan<byte> payload)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, digest);
        return BinaryPrimitives.ReadUInt64LittleEndian(digest);
    }

    /// <summary>What arrived so far under one number: the frame's payload, and the first datagram's source and payload.</summary>
    private sealed class Pairing
    {
        public ulong? FramePrint;
        public IPEndPoint? Claimant;
        public ulong ClaimPrint;
        public bool IsDisputed;
    }
}
