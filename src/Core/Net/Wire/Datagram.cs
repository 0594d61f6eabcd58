using System.Buffers.Binary;
using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>A received datagram. Its bytes are valid only while it is being handled.</summary>
internal readonly record struct Datagram(IPEndPoint Sender, Memory<byte> Bytes)
{
    /// <summary>Whether it is long enough for its number and security number; nothing else may be read otherwise.</summary>
    public bool HasHeader => Bytes.Length >= Packets.DatagramHeaderSize;

    public int Number => BinaryPrimitives.ReadInt32LittleEndian(Bytes.Span);

    public short SecurityNumber => BinaryPrimitives.ReadInt16LittleEndian(Bytes.Span[sizeof(int)..]);

    public Span<byte> Payload => Bytes.Span[Packets.DatagramHeaderSize..];
}
