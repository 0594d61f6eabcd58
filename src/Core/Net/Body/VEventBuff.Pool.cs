namespace Kestrano;

// The process-wide pool of byte lists, which keep their capacity from one payload to the next.
public sealed partial class VEventBuff : IDisposable
{
    private static readonly Queue<List<byte>> queuePool = new();
    private static readonly HashSet<List<byte>> setUsing = [];

    /// <summary>Gives a pooled buffer's storage back, leaving the buffer empty. Other buffers need no disposing.</summary>
    public void Dispose()
    {
        if (m_bFromPool)
            ReplaceContent([]);
    }

    private void ReplaceContent(List<byte> content)
    {
        if (m_bFromPool)
            _ReleaseList(m_listBuff);
        m_bFromPool = false;
        m_listBuff = content;
    }

    private static List<byte> _AllocateList()
    {
        lock (queuePool)
        {
            var list = queuePool.TryDequeue(out var free) ? free : [];
            setUsing.Add(list);
            return list;
        }
    }

    private static void _ReleaseList(List<byte> list)
    {
        lock (queuePool)
        {
            // A list queued twice would be lent to two buffers at once.
            if (!setUsing.Remove(list))
                return;
            list.Clear();
            queuePool.Enqueue(list);
        }
    }
}
