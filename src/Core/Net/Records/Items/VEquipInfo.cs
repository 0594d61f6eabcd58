namespace Kestrano;

/// <summary>One piece of equipment.</summary>
public class VEquipInfo : VItemUIDInfo
{
    /// <summary>Character (hero id) that owns the piece.</summary>
    public short m_sUnitID = -1;
    public int m_nExp;
    public byte m_byTranscend;
    public byte m_byUpgStep;

    /// <summary>Equipment part, an <c>EEquipPartType</c> value.</summary>
    public byte m_byPart;

    /// <summary>The piece is worn.</summary>
    public bool m_bEquip;

    /// <summary>
    /// Slot index within the part: the worn slot is part + max(index - 1, 0), so the second ring has index 2; 0
    /// when not worn.
    /// </summary>
    public byte m_byIdx;
    public short m_sRandEffID1;
    public short m_sRandEffID2;

    /// <summary>Uids of the soul stones socketed into the piece.</summary>
    public List<long> m_listSoulStoneUID = [];
    public VPeriodItem m_vPeriodItem = new();

    public EEquipPartType m_ePartType => (EEquipPartType)m_byPart;

    public bool isRing => m_ePartType == EEquipPartType.eRing;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sUnitID)
            .Put(m_nExp)
            .Put(m_byTranscend)
            .Put(m_byUpgStep)
            .Put(m_byPart)
            .Put(m_bEquip)
            .Put(m_byIdx)
            .Put(m_sRandEffID1)
            .Put(m_sRandEffID2)
            .Put(m_listSoulStoneUID)
            .Put(m_vPeriodItem);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sUnitID)
            .Get(out m_nExp)
            .Get(out m_byTranscend)
            .Get(out m_byUpgStep)
            .Get(out m_byPart)
            .Get(out m_bEquip)
            .Get(out m_byIdx)
            .Get(out m_sRandEffID1)
            .Get(out m_sRandEffID2)
            .Get(m_listSoulStoneUID)
            .Get(m_vPeriodItem);
    }
}
