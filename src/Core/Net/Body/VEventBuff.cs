using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrano;

/// <summary>
/// The body of an event: a bare run of little-endian fields with no names or tags, so the reader must ask for the same
/// types in the same order as the writer put them. Writes append, reads advance, and both chain. The content lives in
/// an array that grows by doubling and is written and read in place.
/// </summary>
public sealed partial class VEventBuff
{
    private int m_nReadIdx;
    private bool m_bFromPool;
    private bool m_bDecryptData;
    private bool m_bIsCompress;
    private byte[] m_arBuff;
    private int m_nSize;

    /// <param name="fromPool">Borrows the storage from the pool, until <see cref="Dispose"/>.</param>
    public VEventBuff(bool fromPool = false)
    {
        m_bFromPool = fromPool;
        m_arBuff = fromPool ? _AllocateArray() : [];
    }

    /// <summary>An empty buffer with room for that many bytes, for one that is written again and again.</summary>
    public VEventBuff(int capacity) => m_arBuff = new byte[capacity];

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool fromPool = false)
        : this(fromPool) => PutRaw(arBuff);

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool bIsCompress, bool fromPool)
        : this(arBuff, fromPool) => m_bIsCompress = bIsCompress;

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool bIsCompress, bool bDecryptData, bool fromPool)
        : this(arBuff, bIsCompress, fromPool) => m_bDecryptData = bDecryptData;

    public int readIndex => m_nReadIdx;

    /// <summary>The whole content; valid until the next write.</summary>
    public ReadOnlySpan<byte> Content => new(m_arBuff, 0, m_nSize);

    public byte this[int index] => Content[index];

    public int GetSize() => m_nSize;

    public bool IsCompress() => m_bIsCompress;

    public void ResetReadIdx() => m_nReadIdx = 0;

    /// <summary>Makes the last <paramref name="nSize"/> bytes the next to be read.</summary>
    public void EndReadIdx(int nSize) => m_nReadIdx = m_nSize - nSize;

    public void Clear()
    {
        m_nSize = 0;
        m_nReadIdx = 0;
        m_bIsCompress = false;
        m_bDecryptData = false;
    }

    /// <summary>Appends the bytes as they are, with no count before them.</summary>
    public VEventBuff PutRaw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Append(bytes.Length));
        return this;
    }

    /// <summary>The next <paramref name="size"/> bytes of the content, which the caller fills.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(int size)
    {
        int start = m_nSize;
        int end = start + size;
        if ((uint)end > (uint)m_arBuff.Length)
            Grow(end);
        m_nSize = end;
        return new Span<byte>(m_arBuff, start, size);
    }

    /// <summary>Where a number of <paramref name="size"/> bytes is to be written, once its room is made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte AppendAt(int size)
    {
        int start = m_nSize;
        int end = start + size;
        if ((uint)end > (uint)m_arBuff.Length)
            Grow(end);
        m_nSize = end;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_arBuff), start);
    }

    /// <summary>Makes room for <paramref name="size"/> more bytes at once, up to what one frame carries.</summary>
    private void Reserve(long size)
    {
        int wanted = m_nSize + (int)Math.Min(size, Packets.MaxSize);
        if (wanted > m_arBuff.Length)
            Resize(wanted);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int end)
    {
        if (end < 0)
            throw new OverflowException("A body cannot hold that much.");
        Resize(Math.Max(end, (int)Math.Min(Array.MaxLength, Math.Max(16L, 2L * m_arBuff.Length))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(int size)
    {
        int start = m_nReadIdx;
        if (start < 0 || size < 0 || size > m_nSize - start)
            ThrowOutside(size);
        m_nReadIdx = start + size;
        return new ReadOnlySpan<byte>(m_arBuff, start, size);
    }

    /// <summary>Where a number of <paramref name="size"/> bytes is to be read, once it is known to be there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte TakeAt(int size)
    {
        int start = m_nReadIdx;
        if ((uint)start > (uint)m_nSize || size > m_nSize - start)
            ThrowOutside(size);
        m_nReadIdx = start + size;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_arBuff), start);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private byte TakeByte()
    {
        int at = m_nReadIdx;
        if ((uint)at >= (uint)m_nSize)
            ThrowOutside(1);
        m_nReadIdx = at + 1;
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_arBuff), at);
    }

    [DoesNotReturn]
    private void ThrowOutside(int size) =>
        throw new MalformedBodyException($"Cannot read {size} bytes at {m_nReadIdx} of a body of {GetSize()}.");
}
