/*
 * Groups six counters as two triples: progress for day, week and month, then collected rewards for
 * the same periods. Both methods walk the triples in that order.
 */
namespace Kestrano;

/// <summary>Daily missions finished, and count rewards collected, today, this week and this month.</summary>
public sealed class VMissionDailyCountInfo : VStructure
{
    public short m_sDailyProgressCount;
    public short m_sWeekProgressCount;
    public short m_sMonthProgressCount;
    public short m_sDailyRewardReceiveCount;
    public short m_sWeekRewardReceiveCount;
    public short m_sMonthRewardReceiveCount;

    /// <summary>
    /// All six are shorts, so swapping two calls here but not in Deserialize would keep the length
    /// unchanged and silently mix up the counters.
    /// </summary>
    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sDailyProgressCount)
            .Put(m_sWeekProgressCount)
            .Put(m_sMonthProgressCount)
            .Put(m_sDailyRewardReceiveCount)
            .Put(m_sWeekRewardReceiveCount)
            .Put(m_sMonthRewardReceiveCount);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sDailyProgressCount)
            .Get(out m_sWeekProgressCount)
            .Get(out m_sMonthProgressCount)
            .Get(out m_sDailyRewardReceiveCount)
            .Get(out m_sWeekRewardReceiveCount)
            .Get(out m_sMonthRewardReceiveCount);
}
