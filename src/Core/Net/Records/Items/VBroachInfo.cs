namespace Kestrano;

/// <summary>One broach.</summary>
public class VBroachInfo : VItemUIDInfo
{
    /// <summary>Character that owns the broach.</summary>
    public short m_sUnitID = -1;

    /// <summary>The broach is worn.</summary>
    public bool m_bEquip;
    public int m_nExp;
    public short m_sRandEffID1;
    public short m_sRandEffID2;
    public byte m_byCategory;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sUnitID).Put(m_bEquip).Put(m_nExp).Put(m_sRandEffID1).Put(m_sRandEffID2).Put(m_byCategory);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sUnitID)
            .Get(out m_bEquip)
            .Get(out m_nExp)
            .Get(out m_sRandEffID1)
            .Get(out m_sRandEffID2)
            .Get(out m_byCategory);
    }
}
