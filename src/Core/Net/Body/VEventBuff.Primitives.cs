/*
 * Paired overloads move single fields: Put appends at the end of the content, Get takes from the
 * read index and advances it. Multi-byte numbers pass through PutNumber and GetNumber, single
 * bytes need no byte order, and dates travel as a long. The static type of the argument picks the
 * overload and so the width on the wire; changing a variable from int to short changes the format
 * for both sides. A read that runs past the content throws MalformedBodyException.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrano;

// Numbers, dates and strings.
public sealed partial class VEventBuff
{
    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    public VEventBuff Put(byte value)
    {
        AppendAt(1) = value;
        return this;
    }

    /// <summary>
    /// The cast keeps the bits, so -1 travels as 255 and the matching Get turns it back into -1.
    /// </summary>
    public VEventBuff Put(sbyte value) => Put((byte)value);

    public VEventBuff Put(short value) => PutNumber(value);

    public VEventBuff Put(ushort value) => PutNumber(value);

    public VEventBuff Put(int value) => PutNumber(value);

    public VEventBuff Put(uint value) => PutNumber(value);

    public VEventBuff Put(long value) => PutNumber(value);

    public VEventBuff Put(ulong value) => PutNumber(value);

    public VEventBuff Put(float value) => PutNumber(value);

    public VEventBuff Put(double value) => PutNumber(value);

    public VEventBuff Put(bool value) => Put(value ? (byte)1 : (byte)0);

    /// <summary>Ticks and kind in one int64; a local time travels as UTC and arrives in the reader's zone.</summary>
    public VEventBuff Put(DateTime value) => PutNumber(value.ToBinary());

    /// <summary>An int16 count of UTF-8 bytes, then the bytes. A longer text fails before anything is written.</summary>
    public VEventBuff Put(string value)
    {
        // The count is in bytes, not characters: "é" is written as 2, 0, 0xC3, 0xA9. Above 32767
        // bytes the checked cast throws OverflowException.
        short size = checked((short)Encoding.UTF8.GetByteCount(value));
        // Put(size) runs before Append, so the span lies after the count and in the array left by
        // any growth.
        Encoding.UTF8.GetBytes(value, Put(size).Append(size));
        return this;
    }

    public VEventBuff Get(out byte value)
    {
        value = TakeByte();
        return this;
    }

    public VEventBuff Get(out sbyte value)
    {
        value = (sbyte)TakeByte();
        return this;
    }

    public VEventBuff Get(out short value) => GetNumber(out value);

    public VEventBuff Get(out ushort value) => GetNumber(out value);

    public VEventBuff Get(out int value) => GetNumber(out value);

    public VEventBuff Get(out uint value) => GetNumber(out value);

    public VEventBuff Get(out long value) => GetNumber(out value);

    public VEventBuff Get(out ulong value) => GetNumber(out value);

    public VEventBuff Get(out float value) => GetNumber(out value);

    public VEventBuff Get(out double value) => GetNumber(out value);

    public VEventBuff Get(out bool value)
    {
        // Any non-zero byte reads as true, not just the 1 that Put writes.
        value = TakeByte() != 0;
        return this;
    }

    public VEventBuff Get(out DateTime value)
    {
        Get(out long binary);
        try
        {
            value = DateTime.FromBinary(binary);
            return this;
        }
        catch (ArgumentException)
        {
            // FromBinary rejects ticks outside the range of DateTime. The read index has already
            // moved past the eight bytes by then.
            throw new MalformedBodyException($"{binary} is not a date.");
        }
    }

    /// <summary>Bytes that are not UTF-8 are refused rather than read as replacement characters.</summary>
    public VEventBuff Get(out string value)
    {
        Get(out short size);
        try
        {
            // Take refuses a negative size or one beyond the remaining bytes with its own
            // MalformedBodyException, which passes this catch.
            value = StrictUtf8.GetString(Take(size));
        }
        catch (DecoderFallbackException)
        {
            throw new MalformedBodyException("A text is not UTF-8.");
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private VEventBuff PutNumber<T>(T value)
        where T : unmanaged
    {
        // Fields are packed without padding, so a number may start at any offset and needs the
        // unaligned write.
        ref byte at = ref AppendAt(Unsafe.SizeOf<T>());
        Unsafe.WriteUnaligned(ref at, value);
        if (!BitConverter.IsLittleEndian)
            MemoryMarshal.CreateSpan(ref at, Unsafe.SizeOf<T>()).Reverse();
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private VEventBuff GetNumber<T>(out T value)
        where T : unmanaged
    {
        value = Unsafe.ReadUnaligned<T>(ref TakeAt(Unsafe.SizeOf<T>()));
        // The wire is little-endian; a big-endian machine reverses the bytes in the value itself,
        // leaving the buffer untouched.
        if (!BitConverter.IsLittleEndian)
            MemoryMarshal.AsBytes(new Span<T>(ref value)).Reverse();
        return this;
    }
}
