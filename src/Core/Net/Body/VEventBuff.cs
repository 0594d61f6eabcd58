using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrano;

/// <summary>
/// The body of an event: a bare run of little-endian fields with no names or tags, so the reader must ask for the same
/// types in the same order as the writer put them. Writes append, reads advance, and both chain.
/// </summary>
public sealed partial class VEventBuff
{
    private int m_nReadIdx;
    private bool m_bFromPool;
    private bool m_bDecryptData;
    private bool m_bIsCompress;
    private List<byte> m_listBuff;

    /// <param name="fromPool">Borrows the storage from the pool, until <see cref="Dispose"/>.</param>
    public VEventBuff(bool fromPool = false)
    {
        m_bFromPool = fromPool;
        m_listBuff = fromPool ? _AllocateList() : [];
    }

    /// <summary>An empty buffer with room for that many bytes, for one that is written again and again.</summary>
    public VEventBuff(int capacity) => m_listBuff = new(capacity);

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool fromPool)
        : this(fromPool) => m_listBuff.AddRange(arBuff);

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool bIsCompress, bool fromPool)
        : this(arBuff, fromPool) => m_bIsCompress = bIsCompress;

    public VEventBuff(ReadOnlySpan<byte> arBuff, bool bIsCompress, bool bDecryptData, bool fromPool)
        : this(arBuff, bIsCompress, fromPool) => m_bDecryptData = bDecryptData;

    /// <summary>Shares the caller's list instead of copying it.</summary>
    public VEventBuff(List<byte> listBuff) => m_listBuff = listBuff;

    public int readIndex => m_nReadIdx;

    /// <summary>The whole content; valid until the next write.</summary>
    public ReadOnlySpan<byte> Content => CollectionsMarshal.AsSpan(m_listBuff);

    public byte this[int index] => m_listBuff[index];

    public int GetSize() => m_listBuff.Count;

    public bool IsCompress() => m_bIsCompress;

    /// <summary>The list itself, or null for a pooled buffer, whose list will be lent out again.</summary>
    public List<byte>? GetBuff() => m_bFromPool ? null : m_listBuff;

    public void ResetReadIdx() => m_nReadIdx = 0;

    /// <summary>Makes the last <paramref name="nSize"/> bytes the next to be read.</summary>
    public void EndReadIdx(int nSize) => m_nReadIdx = m_listBuff.Count - nSize;

    public void Clear()
    {
        m_listBuff.Clear();
        m_nReadIdx = 0;
        m_bIsCompress = false;
        m_bDecryptData = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(int size)
    {
        int start = m_listBuff.Count;
        CollectionsMarshal.SetCount(m_listBuff, start + size);
        return CollectionsMarshal.AsSpan(m_listBuff).Slice(start, size);
    }

    /// <summary>Makes room for <paramref name="size"/> more bytes at once, up to what one frame carries.</summary>
    private void Reserve(long size) => m_listBuff.EnsureCapacity(GetSize() + (int)Math.Min(size, Packets.MaxSize));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(int size)
    {
        var content = Content;
        int start = m_nReadIdx;
        if (start < 0 || size < 0 || size > content.Length - start)
            ThrowOutside(size);
        m_nReadIdx = start + size;
        return content.Slice(start, size);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private byte TakeByte()
    {
        int at = m_nReadIdx;
        if ((uint)at >= (uint)m_listBuff.Count)
            ThrowOutside(1);
        m_nReadIdx = at + 1;
        return m_listBuff[at];
    }

    [DoesNotReturn]
    private void ThrowOutside(int size) =>
        throw new MalformedBodyException($"Cannot read {size} bytes at {m_nReadIdx} of a body of {GetSize()}.");
}
