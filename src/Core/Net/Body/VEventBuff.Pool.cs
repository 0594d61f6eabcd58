namespace Kestrano;

// The process-wide pool of arrays, which keep their size from one payload to the next.
public sealed partial class VEventBuff : IDisposable
{
    private static readonly Queue<byte[]> queuePool = new();
    private static readonly HashSet<byte[]> setUsing = new(ReferenceEqualityComparer.Instance);

    /// <summary>Gives a pooled buffer's storage back, leaving the buffer empty. Other buffers need no disposing.</summary>
    public void Dispose()
    {
        if (!m_bFromPool)
            return;
        ReplaceArray([]);
        m_nSize = 0;
    }

    /// <summary>Replaces the content by a copy of <paramref name="content"/>, which must not lie in this buffer.</summary>
    private void ReplaceContent(ReadOnlySpan<byte> content)
    {
        m_nSize = 0;
        PutRaw(content);
    }

    /// <summary>Moves the content into a larger array. A pooled buffer's larger array takes the old one's place in the pool.</summary>
    private void Resize(int capacity)
    {
        // Every append writes all of its bytes, so nothing past the content is ever read.
        var larger = GC.AllocateUninitializedArray<byte>(capacity);
        Content.CopyTo(larger);
        if (m_bFromPool)
            _SwapArray(m_arBuff, larger);
        m_arBuff = larger;
    }

    /// <summary>Takes the array as the storage, keeping the size; a pooled array goes back to the pool.</summary>
    private void ReplaceArray(byte[] storage)
    {
        var previous = m_arBuff;
        m_arBuff = storage;
        if (m_bFromPool)
            _ReleaseArray(previous);
        m_bFromPool = false;
    }

    private static byte[] _AllocateArray()
    {
        lock (queuePool)
        {
            var array = queuePool.TryDequeue(out var free) ? free : new byte[256];
            setUsing.Add(array);
            return array;
        }
    }

    private static void _SwapArray(byte[] lent, byte[] larger)
    {
        lock (queuePool)
        {
            setUsing.Remove(lent);
            setUsing.Add(larger);
        }
    }

    private static void _ReleaseArray(byte[] array)
    {
        lock (queuePool)
        {
            // An array queued twice would be lent to two buffers at once.
            if (!setUsing.Remove(array))
                return;
            queuePool.Enqueue(array);
        }
    }
}
