using System.Runtime.InteropServices;

namespace Kestrano;

// What is done to a buffer as a whole on its way to and from the wire.
public sealed partial class VEventBuff
{
    /// <summary>
    /// Replaces the content by its compressed block when that is shorter, or in any case with
    /// <paramref name="force"/>. Nothing can be read then until <see cref="Decompress"/>.
    /// </summary>
    /// <returns>Whether the content is compressed now.</returns>
    public bool Compress(bool force = false)
    {
        if (m_bIsCompress)
            return true;
        if (GetSize() > BlockFormat.MaxContentSize)
            return false;

        var block = BlockCompressor.Compress(Content);
        if (block.Count >= GetSize() && !force)
            return false;

        ReplaceContent(CollectionsMarshal.AsSpan(block));
        m_nReadIdx = -1;
        m_bIsCompress = true;
        return true;
    }

    /// <returns>False when the content is a damaged block or would unpack to more than <paramref name="most"/> bytes; it is then left as it is.</returns>
    public bool Decompress(int most = BlockFormat.MaxContentSize)
    {
        if (!m_bIsCompress)
            return true;
        if (BlockDecompressor.Decompress(Content, most) is not { } content)
            return false;

        ReplaceContent(CollectionsMarshal.AsSpan(content));
        m_nReadIdx = 0;
        m_bIsCompress = false;
        return true;
    }

    /// <summary>Ciphers the content in place, once: a second call does nothing until <see cref="Clear"/>.</summary>
    public void EncryptData()
    {
        lock (m_arBuff)
        {
            if (!m_bDecryptData)
                VUtil.DecryptData(m_arBuff.AsSpan(0, m_nSize));
            m_bDecryptData = true;
        }
    }
}
