namespace Kestrano;

/// <summary>The world-boss lobby.</summary>
public sealed class VWorldBossInfo : VStructure
{
    /// <summary>Uid of the current world boss.</summary>
    public long m_nWorldBossUID = -1;

    /// <summary>World-boss index (<c>DictBoss.GetWorldBoss</c>).</summary>
    public byte m_byWorldBossIdx;
    public short m_sWorldBossID = -1;

    /// <summary>Seconds left in the current state.</summary>
    public int m_nWorldBossRemainSec;
    public short m_sWorldBossTicket;
    public byte m_byWorldBossTicketBuyCount;

    /// <summary>An <c>EWorldBossState</c> value: <c>Rest</c> 0, <c>Start</c> 1.</summary>
    public byte m_byWorldBossState;

    /// <summary>Score of the top rank.</summary>
    public float m_fTopRankScore;

    /// <summary>The player's best single score.</summary>
    public float m_fMyTopScore;

    /// <summary>The player's accumulated score.</summary>
    public float m_fMyAccrueScore;

    /// <summary>The player's total score.</summary>
    public float m_fMyTotScore;
    public int m_nMyRank;

    /// <summary>The player's previous rank.</summary>
    public int m_nLastMyRank;

    /// <summary>The reward can be received.</summary>
    public bool m_bRewardReceipt;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nWorldBossUID)
            .Put(m_byWorldBossIdx)
            .Put(m_sWorldBossID)
            .Put(m_nWorldBossRemainSec)
            .Put(m_sWorldBossTicket)
            .Put(m_byWorldBossTicketBuyCount)
            .Put(m_byWorldBossState)
            .Put(m_fTopRankScore)
            .Put(m_fMyTopScore)
            .Put(m_fMyAccrueScore)
            .Put(m_fMyTotScore)
            .Put(m_nMyRank)
            .Put(m_nLastMyRank)
            .Put(m_bRewardReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nWorldBossUID)
            .Get(out m_byWorldBossIdx)
            .Get(out m_sWorldBossID)
            .Get(out m_nWorldBossRemainSec)
            .Get(out m_sWorldBossTicket)
            .Get(out m_byWorldBossTicketBuyCount)
            .Get(out m_byWorldBossState)
            .Get(out m_fTopRankScore)
            .Get(out m_fMyTopScore)
            .Get(out m_fMyAccrueScore)
            .Get(out m_fMyTotScore)
            .Get(out m_nMyRank)
            .Get(out m_nLastMyRank)
            .Get(out m_bRewardReceipt);
}
