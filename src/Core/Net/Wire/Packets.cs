using System.Buffers.Binary;

namespace Tarnvale.Core.Net;

/// <summary>
/// Turns events into TCP frames and UDP datagrams, and payloads back into events.
/// <code>
/// frame     int32 length (header included), int32 number, payload
/// datagram  int32 number, int16 security number, payload
/// payload   ciphered: int16 event id, int16 result (from the server only), bool compressed, int32 size, body
/// </code>
/// </summary>
public static class Packets
{
    public const int FrameHeaderSize = 8;
    public const int DatagramHeaderSize = 6;

    /// <summary>The largest frame or datagram that a receiver takes.</summary>
    public const int MaxSize = 102400;
    public const int Unnumbered = -1;

    /// <summary>
    /// The most that a body from a client may unpack to. Servers unpack before any login, and no request comes near it;
    /// answers from a server may unpack to the block format's own limit.
    /// </summary>
    public const int MaxUnpackedFromClient = 64 << 10;

    /// <summary>
    /// The most events, and unpacked bytes of them, that a server holds for one client while they wait for an earlier
    /// number. A client's copies on its two channels are never far apart, and it may send this before any login.
    /// </summary>
    public const int MostHeldFromClient = 1024;

    public const int MostHeldBytesFromClient = 1 << 20;

    /// <summary>The same bound for a client: a room sends far more, and larger events, than a client does.</summary>
    public const int MostHeldFromServer = 16384;

    public const int MostHeldBytesFromServer = 64 << 20;

    /// <summary>A longer body is compressed, when that makes it smaller.</summary>
    private const int m_nCompressBaseByte = 500;

    public static byte[] BuildFrame(VEvent evt, WireEnd sender, int number)
    {
        byte[] frame = Build(evt, sender, FrameHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(sizeof(int)), number);
        return frame;
    }

    public static byte[] BuildDatagram(VEvent evt, WireEnd sender, int number, short securityNumber)
    {
        byte[] datagram = Build(evt, sender, DatagramHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(datagram, number);
        BinaryPrimitives.WriteInt16LittleEndian(datagram.AsSpan(sizeof(int)), securityNumber);
        return datagram;
    }

    /// <summary>Deciphers a payload in place and reads its event, whose body may still be compressed.</summary>
    /// <exception cref="MalformedBodyException">The payload is shorter than it says.</exception>
    public static VEvent ReadEvent(Span<byte> payload, WireEnd sender)
    {
        VUtil.DecryptData(payload);
        using var buff = new VEventBuff(payload, fromPool: true);
        var evt = new VEvent((EEventID)buff.Get<short>());
        if (sender == WireEnd.Server)
            evt.m_eRetValue = (VError)buff.Get<short>();
        buff.Get(evt.m_vBuff);
        return evt;
    }

    private static byte[] Build(VEvent evt, WireEnd sender, int headerSize)
    {
        if (evt.m_vBuff.GetSize() > m_nCompressBaseByte)
            evt.m_vBuff.Compress(force: false);

        using var payload = new VEventBuff(fromPool: true);
        payload.Put((short)evt.m_eEventID);
        if (sender == WireEnd.Server)
            payload.Put((short)evt.m_eRetValue);
        payload.Put(evt.m_vBuff).EncryptData();

        byte[] packet = new byte[headerSize + payload.GetSize()];
        payload.Content.CopyTo(packet.AsSpan(headerSize));
        return packet;
    }
}
