namespace Kestrano;

/// <summary>One amount of an item or of a currency.</summary>
public class VItemInfo : VStructure
{
    /// <summary>Item kind, an <c>EItemType</c> value.</summary>
    public byte m_byType;

    /// <summary>Id of the item in the table of its kind.</summary>
    public short m_sID = -1;

    /// <summary>The amount, or the amount after a change.</summary>
    public int m_nValue;

    /// <summary>The amount before the change; value minus previous value is what was gained.</summary>
    public int m_nPrevValue;

    public VItemInfo() { }

    public VItemInfo(byte byType, short sID, int nValue)
    {
        m_byType = byType;
        m_sID = sID;
        m_nValue = nValue;
    }

    public EItemType m_eType => (EItemType)m_byType;

    /// <summary>What slot lists and the automatic choice of materials sort by.</summary>
    public virtual long GetWeight() => 1;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byType).Put(m_sID).Put(m_nValue).Put(m_nPrevValue);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byType).Get(out m_sID).Get(out m_nValue).Get(out m_nPrevValue);

    /// <summary>Makes this a single piece of the same item.</summary>
    protected void BecomeOneOf(VItemInfo item)
    {
        m_byType = item.m_byType;
        m_sID = item.m_sID;
        m_nValue = 1;
        m_nPrevValue = 0;
    }
}
