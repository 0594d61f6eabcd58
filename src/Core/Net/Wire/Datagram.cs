using System.Buffers.Binary;
using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>A received datagram with a whole header. Its bytes are valid only while it is being handled.</summary>
internal readonly record struct Datagram(IPEndPoint Sender, Memory<byte> Bytes)
{
    public int Number => BinaryPrimitives.ReadInt32LittleEndian(Bytes.Span);

    public short SecurityNumber => BinaryPrimitives.ReadInt16LittleEndian(Bytes.Span[sizeof(int)..]);

    public Span<byte> Payload => Bytes.Span[Packets.DatagramHeaderSize..];
}
