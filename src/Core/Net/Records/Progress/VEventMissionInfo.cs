/*
 * Carries an event mission's id, type, progress and expiry as seven fields in one fixed order.
 * Serialize chains the Put calls and Deserialize repeats the chain with Get, so a change to one
 * must be mirrored in the other.
 */
namespace Kestrano;

/// <summary>One event mission.</summary>
public sealed class VEventMissionInfo : VStructure
{
    /// <summary>
    /// Stays -1 until an id is assigned or read.
    /// </summary>
    public short m_sEventID = -1;
    public byte m_byType;
    public byte m_byStep;
    public byte m_byMaxStep;
    public int m_nValue;

    /// <summary>Last step whose reward was collected.</summary>
    public byte m_byRewardReceiptStep;

    /// <summary>When the event ends.</summary>
    public DateTime m_dtExpireTime = DateTime.Now;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sEventID)
            .Put(m_byType)
            .Put(m_byStep)
            .Put(m_byMaxStep)
            .Put(m_nValue)
            .Put(m_byRewardReceiptStep)
            .Put(m_dtExpireTime);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sEventID)
            .Get(out m_byType)
            .Get(out m_byStep)
            .Get(out m_byMaxStep)
            .Get(out m_nValue)
            .Get(out m_byRewardReceiptStep)
            .Get(out m_dtExpireTime);
}
