using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarnvale.Core.Net;

/// <summary>Cuts a TCP stream into frames, however its bytes were split or joined on the way.</summary>
public sealed class FrameAssembler
{
    /// <summary>The room for received bytes that an idle stream keeps.</summary>
    private const int KeptRoom = 16 << 10;

    private readonly List<byte> m_listPacketBuff = [];
    private int taken;

    /// <summary>The length that the latest frame declared.</summary>
    public int DeclaredLength { get; private set; }

    /// <summary>True once a frame has declared an impossible length; the stream cannot be read on from there.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The bytes of a frame that has begun but not yet arrived whole.</summary>
    public int PartCount => m_listPacketBuff.Count - taken;

    public void Append(ReadOnlySpan<byte> received)
    {
        m_listPacketBuff.RemoveRange(0, taken);
        taken = 0;
        // A large frame, once taken, leaves its room behind for every connection that ever sent one.
        if (m_listPacketBuff.Count == 0 && m_listPacketBuff.Capacity > KeptRoom)
            m_listPacketBuff.Capacity = KeptRoom;
        m_listPacketBuff.AddRange(received);
    }

    /// <summary>Takes the next whole frame. Its payload is valid until the next <see cref="Append"/>.</summary>
    public bool TryTake(out int number, out Span<byte> payload)
    {
        number = Packets.Unnumbered;
        payload = [];
        var held = CollectionsMarshal.AsSpan(m_listPacketBuff)[taken..];
        if (held.Length < Packets.FrameHeaderSize)
            return false;

        DeclaredLength = BinaryPrimitives.ReadInt32LittleEndian(held);
        IsBroken = DeclaredLength is < Packets.FrameHeaderSize or > Packets.MaxSize;
        if (IsBroken || DeclaredLength > held.Length)
            return false;

        number = BinaryPrimitives.ReadInt32LittleEndian(held[sizeof(int)..]);
        payload = held[Packets.FrameHeaderSize..DeclaredLength];
        taken += DeclaredLength;
        return true;
    }
}
