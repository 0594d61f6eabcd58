/*
 * Carries three flags that start as true, so a record that nobody has filled in reports its
 * rewards as collected. Deserialize overwrites them in the order of Serialize.
 */
namespace Kestrano;

/// <summary>Which attendance rewards have been collected.</summary>
public sealed class VAttendAlarm : VStructure
{
    public bool m_bAttendRewardReceipt = true;
    public bool m_bNewAttendRewardReceipt = true;
    public bool m_bAccureAttendRewardReceipt = true;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_bAttendRewardReceipt).Put(m_bNewAttendRewardReceipt).Put(m_bAccureAttendRewardReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_bAttendRewardReceipt).Get(out m_bNewAttendRewardReceipt).Get(out m_bAccureAttendRewardReceipt);
}
