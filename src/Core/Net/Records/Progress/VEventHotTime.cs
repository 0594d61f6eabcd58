namespace Kestrano;

/// <summary>One bonus time.</summary>
public sealed class VEventHotTime : VStructure
{
    /// <summary>
    /// Kind (<c>EEventHotTime</c>: eNone 0, eNormalDunExp 1, eEliteDunExp 2, eNormalDunGold 3, eEliteDunGold 4,
    /// eGoldDunGold 5).
    /// </summary>
    public byte m_byID;

    /// <summary>Multiplier that the bonus applies.</summary>
    public float m_fRate = 1;

    /// <summary>The bonus time is running.</summary>
    public bool m_bOpen;

    /// <summary>Seconds until it ends, when running.</summary>
    public int m_nRemainSec;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byID).Put(m_fRate).Put(m_bOpen).Put(m_nRemainSec);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byID).Get(out m_fRate).Get(out m_bOpen).Get(out m_nRemainSec);
}
