namespace Kestrano;

/// <summary>
/// One possible content of a random box; the value is its smallest count and the previous value its largest.
/// </summary>
public sealed class VItemRandomBoxInfo : VItemInfo
{
    /// <summary>Probability of this content.</summary>
    public float m_fProb;

    /// <summary>Winning it is announced.</summary>
    public bool m_bNotice;

    // Not on the wire.
    public short m_sServerGetMin;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_fProb).Put(m_bNotice);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_fProb).Get(out m_bNotice);
    }
}
