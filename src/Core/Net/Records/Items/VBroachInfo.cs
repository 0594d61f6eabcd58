/*
 * Extends an item that has a uid with owner, worn state, experience, effects and category, and
 * ranks broaches by weight. Both wire methods handle the base fields first, so their order must
 * stay matched.
 */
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

    public override long GetWeight()
    {
        long worn = m_bEquip ? 1_000_000 : 100_000;
        if (DictBroach.Get(m_sID) is not { } row)
            return worn;

        int level = DictEquipGrade.GetBroachLevel(m_nExp, row.grade);
        // A worn broach of grade 3, level 5, plus step 2 and category 1 gives 1,000,000 + 30,000 +
        // 500 + 20 + 2 = 1,030,522.
        return worn + row.grade * 10_000 + level * 100 + row.plusStep * 10 + (3 - m_byCategory);
    }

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
