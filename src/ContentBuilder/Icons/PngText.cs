using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Tarnvale.ContentBuilder;

/// <summary>Adds a keyword and its text to a PNG file, as a tEXt chunk.</summary>
static class PngText
{
    /// <summary>The signature and the header chunk, which must come first.</summary>
    const int HeaderLength = 33;

    public static byte[] Insert(byte[] png, string keyword, string text)
    {
        var data = Encoding.Latin1.GetBytes($"{keyword}\0{text}");
        byte[] chunk = [.. "tEXt"u8, .. data];
        return
        [
            .. png[..HeaderLength],
            .. BigEndian((uint)data.Length),
            .. chunk,
            .. BigEndian(Crc32.HashToUInt32(chunk)),
            .. png[HeaderLength..],
        ];
    }

    static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
