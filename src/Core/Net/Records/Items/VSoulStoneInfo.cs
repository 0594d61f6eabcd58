namespace Kestrano;

/// <summary>One soul stone.</summary>
public class VSoulStoneInfo : VItemUIDInfo
{
    /// <summary>Character that owns the stone.</summary>
    public short m_sUnitID = -1;
    public int m_nExp;

    /// <summary>Ids of the stone's random effects.</summary>
    public List<short> m_listRandEffID = [];

    /// <summary>The stone is socketed into a piece of equipment.</summary>
    public bool m_bOn;

    public VSoulStoneInfo() { }

    /// <summary>Makes a copy that a preview can change without touching the stone itself.</summary>
    public VSoulStoneInfo(VSoulStoneInfo other)
    {
        m_byType = other.m_byType;
        m_sID = other.m_sID;
        m_nValue = other.m_nValue;
        m_nPrevValue = other.m_nPrevValue;
        m_nAccountUID = other.m_nAccountUID;
        m_nUID = other.m_nUID;
        m_sUnitID = other.m_sUnitID;
        m_nExp = other.m_nExp;
        m_bOn = other.m_bOn;
        m_listRandEffID = [.. other.m_listRandEffID];
    }

    public override long GetWeight()
    {
        long socketed = m_bOn ? 10_000_000 : 1_000_000;
        if (DictSoulStone.Get(m_sID) is not { } row)
            return socketed;

        int level = DictEquipGrade.GetSoulStoneLevel(m_nExp, row.grade);
        return socketed + row.grade * 100_000 + level * 1_000 + row.plusStep * 100 + row.category * 10 + row.type;
    }

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sUnitID).Put(m_nExp).Put(m_listRandEffID).Put(m_bOn);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sUnitID).Get(out m_nExp).Get(m_listRandEffID).Get(out m_bOn);
    }
}
