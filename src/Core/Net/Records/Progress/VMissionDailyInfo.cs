namespace Kestrano;

/// <summary>One daily mission.</summary>
public sealed class VMissionDailyInfo : VStructure
{
    public short m_sMissionDailyID;

    /// <summary>Mission attribute (<c>DictMission.Attr</c>: Story 1, Daily 2).</summary>
    public byte m_byAttr = 2;

    /// <summary>Goal action (<c>DictMission.ActType</c>).</summary>
    public short m_sActType;
    public int m_nProgressCount;
    public int m_nGoalCount;

    /// <summary>The reward was collected.</summary>
    public bool m_bRewardReceipt;

    /// <summary>The mission has been accepted and is running.</summary>
    public bool m_bProgress;

    // Not on the wire.
    /// <summary>The <c>EDailyMissionState</c> that the page derives and sorts by.</summary>
    public byte m_byState;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sMissionDailyID)
            .Put(m_byAttr)
            .Put(m_sActType)
            .Put(m_nProgressCount)
            .Put(m_nGoalCount)
            .Put(m_bRewardReceipt)
            .Put(m_bProgress);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sMissionDailyID)
            .Get(out m_byAttr)
            .Get(out m_sActType)
            .Get(out m_nProgressCount)
            .Get(out m_nGoalCount)
            .Get(out m_bRewardReceipt)
            .Get(out m_bProgress);
}
