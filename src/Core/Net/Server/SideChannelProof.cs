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
/// sent to any, so such a stranger learns none of the numbers; a datagram without a number that comes meanwhile from a
/// source whose copy waits for its frame is kept, and counts once the frames prove that source.
/// </summary>
/// <remarks>
/// Every source's copy waits for its frame in a place of its own, so that a stranger's copies, from however many ports,
/// put out none of the client's: a source keeps its copy of the earliest number still to be framed, and the client's
/// frames come in the order of their numbers. All of a link's datagrams come from the client's address, as its peer
/// sees to, so a source is told by its port, and a link holds at most one place for each port.
/// </remarks>
internal sealed class SideChannelProof(ClaimPlaces places)
{
    /// <summary>How far ahead of the frames a datagram's number may be remembered, for a frame still on its way.</summary>
    private const int MostAhead = 64;

    /// <summary>How far behind the last frame a late datagram may still be matched with its frame.</summary>
    private const int MostBehind = 16;

    private readonly Lock gate = new();

    /// <summary>Each source's copy that waits for its frame, by the source's port.</summary>
    private readonly Dictionary<int, WaitingCopy> waiting = [];

    /// <summary>The ports whose copies wait for each number.</summary>
    private readonly Dictionary<int, HashSet<int>> waitingFor = [];
    private readonly Dictionary<int, SideChannelPairing> framed = [];
    private readonly EarlyDatagrams early = new(places.Clock);
    private IPAddress? address;
    private int lastFrame;
    private int provenAt;
    private volatile IPEndPoint? source;

    /// <summary>A proof whose copies take places without bound, for a link of its own.</summary>
    public SideChannelProof()
        : this(new ClaimPlaces(int.MaxValue, TimeProvider.System)) { }

    /// <summary>The client's proven source, or null while none is.</summary>
    public IPEndPoint? Source => source;

    /// <summary>
    /// Forgets the proven source, and what the datagrams so far claimed, giving back their places; the next pair proves
    /// it again.
    /// </summary>
    public void Forget()
    {
        lock (gate)
        {
            source = null;
            framed.Clear();
            places.Give(waiting.Count);
            waiting.Clear();
            waitingFor.Clear();
            early.Clear();
        }
    }

    /// <summary>
    /// Whether a datagram without a number counts as the client's now: only one from the proven source. One that comes
    /// while no source is proven, from a source whose copy waits for its frame, is kept until the frames tell, and
    /// <see cref="TakeProvenEarly"/> gives it back once they prove its source.
    /// </summary>
    public bool Admits(IPEndPoint sender, ReadOnlySpan<byte> datagram)
    {
        lock (gate)
        {
            if (source is { } proven)
                return sender.Equals(proven);
            if (waiting.ContainsKey(sender.Port))
                early.Hold(sender.Port, datagram);
            return false;
        }
    }

    /// <summary>
    /// Takes the datagrams kept of the source that is proven now, in the order that they came, and drops those of every
    /// source that can no longer be proven by the copy that it sent: called after each copy and frame.
    /// </summary>
    public Datagram[] TakeProvenEarly()
    {
        lock (gate)
        {
            if (early.IsEmpty)
                return [];
            if (source is not { } client)
            {
                early.KeepOnlyFrom(waiting.ContainsKey);
                return [];
            }
            var proven = early.TakeFrom(client.Port);
            early.Clear();
            return [.. proven.Select(bytes => new Datagram(client, bytes))];
        }
    }

    /// <summary>Notes a numbered datagram that bears the client's security number.</summary>
    public void ClaimedBy(IPEndPoint sender, int number, ReadOnlySpan<byte> payload)
    {
        ulong print = Fingerprint(payload);
        if (!TryClaim(sender, number, print) && places.Sweep())
            TryClaim(sender, number, print);
    }

    /// <summary>Notes a numbered frame of the client's link, which is the truth that the datagrams are held to.</summary>
    public void Framed(int number, ReadOnlySpan<byte> payload)
    {
        var pairing = new SideChannelPairing(Fingerprint(payload));
        lock (gate)
        {
            lastFrame = Math.Max(lastFrame, number);
            HoldWaitingTo(number, pairing);
            framed[number] = pairing;
            foreach (int passed in framed.Keys)
                if (passed <= lastFrame - MostBehind)
                    framed.Remove(passed);
            Judge(number, pairing);
        }
    }

    /// <summary>Gives back the places of copies that came before the timestamp and still wait for their frames.</summary>
    public void Expire(long before)
    {
        lock (gate)
        {
            foreach (var (port, copy) in waiting)
                if (copy.At < before)
                    Release(port, copy.Number);
            early.KeepOnlyFrom(waiting.ContainsKey);
        }
    }

    /// <returns>False only for a source new to the link that found no place for its copy.</returns>
    private bool TryClaim(IPEndPoint sender, int number, ulong print)
    {
        lock (gate)
        {
            if (number <= lastFrame - MostBehind || number > lastFrame + MostAhead)
                return true;
            if (framed.TryGetValue(number, out var pairing))
                HoldToFrame(sender, print, number, pairing);
            else if (number > lastFrame)
                return Remember(sender, number, print);
            // A number below the last frame that was never framed never will be.
            return true;
        }
    }

    /// <summary>
    /// Keeps the source's copy in its place: the copy of the earliest number it sent whose frame has not come, and no
    /// payload of a number for which it sent two different ones, which matches no frame.
    /// </summary>
    private bool Remember(IPEndPoint sender, int number, ulong print)
    {
        address ??= sender.Address;
        int port = sender.Port;
        if (waiting.TryGetValue(port, out var copy))
        {
            if (copy.Number == number)
                waiting[port] = copy with { Print = copy.Print == print ? print : null };
            else if (number < copy.Number)
                Replace(port, copy.Number, new WaitingCopy(number, print, places.Clock.GetTimestamp()));
            return true;
        }
        if (!places.TryTake())
            return false;
        Replace(port, null, new WaitingCopy(number, print, places.Clock.GetTimestamp()));
        return true;
    }

    private void Replace(int port, int? before, WaitingCopy copy)
    {
        if (before is { } earlier)
            waitingFor[earlier].Remove(port);
        waiting[port] = copy;
        if (!waitingFor.TryGetValue(copy.Number, out var ports))
            waitingFor[copy.Number] = ports = [];
        ports.Add(port);
    }

    /// <summary>
    /// Holds the copies that waited for the number to its frame, keeping the sources that matched it, and gives back the
    /// places of those and of every copy of an earlier number, whose frame will not come now.
    /// </summary>
    private void HoldWaitingTo(int number, SideChannelPairing pairing)
    {
        foreach (var (waitedFor, ports) in waitingFor)
        {
            if (waitedFor > number)
                continue;
            foreach (int port in ports)
            {
                if (waitedFor == number)
                    HoldCopy(port, waiting[port].Print, pairing);
                waiting.Remove(port);
            }
            places.Give(ports.Count);
            waitingFor.Remove(waitedFor);
        }
    }

    private void HoldCopy(int port, ulong? print, SideChannelPairing pairing)
    {
        var sender = new IPEndPoint(address!, port);
        if (print == pairing.FramePrint)
            pairing.Matched(sender);
        else
            Disprove(sender);
    }

    private void Release(int port, int number)
    {
        waiting.Remove(port);
        var ports = waitingFor[number];
        ports.Remove(port);
        if (ports.Count == 0)
            waitingFor.Remove(number);
        places.Give(1);
    }

    /// <summary>A datagram that came after its frame.</summary>
    private void HoldToFrame(IPEndPoint sender, ulong print, int number, SideChannelPairing pairing)
    {
        if (print != pairing.FramePrint)
            Disprove(sender);
        else if (pairing.Matched(sender))
            Judge(number, pairing);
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

    /// <summary>Eight bytes of a digest, which no stranger can match without the payload itself.</summary>
    private static ulong Fingerprint(ReadOnlySpan<byte> payload)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, digest);
        return BinaryPrimitives.ReadUInt64LittleEndian(digest);
    }

    /// <param name="Print">Null for a source that sent two different payloads under the number.</param>
    /// <param name="At">When it came, as a timestamp of the places' clock.</param>
    private readonly record struct WaitingCopy(int Number, ulong? Print, long At);
}
