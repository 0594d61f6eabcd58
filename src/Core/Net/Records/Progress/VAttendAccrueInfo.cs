/*
 * Puts two byte fields, the day and then the last collected reward, and gets them back in that
 * order; both start at 0.
 */
namespace Kestrano;

/// <summary>Cumulative attendance.</summary>
public sealed class VAttendAccrueInfo : VStructure
{
    public byte m_byAttendDay;

    /// <summary>The last cumulative reward collected.</summary>
    public byte m_byRewardReceipt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byAttendDay).Put(m_byRewardReceipt);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_byAttendDay).Get(out m_byRewardReceipt);
}
