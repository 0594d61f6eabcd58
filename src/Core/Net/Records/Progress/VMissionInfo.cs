/*
 * Sends a mission's id, count and collected flag, and reads them in the same order; the id is -1
 * until one is set.
 */
namespace Kestrano;

/// <summary>One story mission.</summary>
public sealed class VMissionInfo : VStructure
{
    public short m_sMissionID = -1;
    public int m_nCount;

    /// <summary>The reward was collected.</summary>
    public bool m_bRewardReceipt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sMissionID).Put(m_nCount).Put(m_bRewardReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sMissionID).Get(out m_nCount).Get(out m_bRewardReceipt);
}
