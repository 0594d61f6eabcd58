namespace Kestrano;

/// <summary>The raid-boss lobby.</summary>
public sealed class VRaidInfo : VStructure
{
    /// <summary>Difficulty to raid id (<c>DictBoss.GetRaidBoss</c>).</summary>
    public Dictionary<byte, short> m_dictRaidIdDiff = [];

    /// <summary>Highest difficulty the player may choose.</summary>
    public byte m_byRaidActiveDiff = 1;

    /// <summary>The raid is open now.</summary>
    public bool m_bRaidOpen;

    /// <summary>Remaining seconds shown in the raid lobby.</summary>
    public int m_nRaidRemainSec;

    /// <summary>
    /// Raid reward tickets bought; the lobby raises it by one after a purchase, at most to
    /// <c>RaidRewardCountBuyMax</c> of <c>DictStatic.WorldBoss</c>.
    /// </summary>
    public byte m_byRaidRewardTicketBuyCnt;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_dictRaidIdDiff)
            .Put(m_byRaidActiveDiff)
            .Put(m_bRaidOpen)
            .Put(m_nRaidRemainSec)
            .Put(m_byRaidRewardTicketBuyCnt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(m_dictRaidIdDiff)
            .Get(out m_byRaidActiveDiff)
            .Get(out m_bRaidOpen)
            .Get(out m_nRaidRemainSec)
            .Get(out m_byRaidRewardTicketBuyCnt);
}
