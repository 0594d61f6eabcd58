/*
 * Moves the achievement level, its points and the last collected level through the buffer in that
 * order. A new record starts at level 1 with no points.
 */
namespace Kestrano;

/// <summary>The account's achievement level.</summary>
public sealed class VAchieveLvInfo : VStructure
{
    public byte m_byAchieveLv = 1;
    public int m_nAchievePoint;

    /// <summary>Last level whose reward was collected.</summary>
    public byte m_byRewardReceipt;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_byAchieveLv).Put(m_nAchievePoint).Put(m_byRewardReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byAchieveLv).Get(out m_nAchievePoint).Get(out m_byRewardReceipt);
}
