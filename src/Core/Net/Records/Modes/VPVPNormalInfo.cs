namespace Kestrano;

/// <summary>A player's standing in normal (tiered) PvP.</summary>
public sealed class VPVPNormalInfo : VPVPInfo
{
    /// <summary>
    /// Tier, an <c>ETierType</c> value (<c>eNone</c> 0, <c>eBronze</c> 1, <c>eSilver</c> 2, <c>eGold</c> 3,
    /// <c>ePlatinum</c> 4, <c>eDiamond</c> 5, <c>eMaster</c> 6, <c>eChallenger</c> 7, <c>eChampion</c> 8).
    /// </summary>
    public byte m_byTier;

    /// <summary>Step within the tier.</summary>
    public byte m_byTierStep;
    public int m_nTierScore;

    /// <summary>Win marks shown on the PvP page.</summary>
    public byte m_byWin;

    /// <summary>Loss marks shown on the PvP page.</summary>
    public byte m_byLose;

    /// <summary>Matches played toward the play reward.</summary>
    public short m_sPVPPlayCnt;
    public short m_sBestBSUID = 1;

    // Not on the wire.
    public bool m_bInternational;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_byTier)
            .Put(m_byTierStep)
            .Put(m_nTierScore)
            .Put(m_byWin)
            .Put(m_byLose)
            .Put(m_sPVPPlayCnt)
            .Put(m_sBestBSUID);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_byTier)
            .Get(out m_byTierStep)
            .Get(out m_nTierScore)
            .Get(out m_byWin)
            .Get(out m_byLose)
            .Get(out m_sPVPPlayCnt)
            .Get(out m_sBestBSUID);
    }
}
