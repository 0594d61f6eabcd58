/*
 * Sends an achievement's id, step, value, last collected step and time in one fixed order, which
 * Deserialize repeats.
 */
namespace Kestrano;

/// <summary>One achievement.</summary>
public sealed class VAchieveInfo : VStructure
{
    public int m_nAchieveID = -1;
    public byte m_byStep;
    public int m_nValue;

    /// <summary>Last step whose reward was collected.</summary>
    public byte m_byRewardReceiptStep;

    /// <summary>Time stamp of the achievement.</summary>
    public DateTime m_dtTime = DateTime.Now;

    /// <summary>
    /// A field added here needs its Get at the same place in Deserialize, or later reads shift.
    /// </summary>
    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAchieveID).Put(m_byStep).Put(m_nValue).Put(m_byRewardReceiptStep).Put(m_dtTime);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAchieveID).Get(out m_byStep).Get(out m_nValue).Get(out m_byRewardReceiptStep).Get(out m_dtTime);
}
