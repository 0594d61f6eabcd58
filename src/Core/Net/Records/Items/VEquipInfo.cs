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

    /// <summary>Ranks by grade, then upgrade step, level and part. A piece without a table row counts as grade 0.</summary>
    public long Weight()
    {
        byte grade = DictEquip.Get(m_sID)?.grade ?? 0;
        int level = DictEquipGrade.GetEquipLevel(m_nExp, grade, m_byTranscend);
        return grade * 10_000L + m_byUpgStep * 1_000 + level * 10 + ((int)EEquipPartType.eRing - m_byPart);
    }

    public override long GetWeight() => Weight() * (m_bEquip ? 100 : 10) + (DictEquip.Get(m_sID)?.setType ?? 0);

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
