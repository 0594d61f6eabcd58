namespace Kestrano;

/// <summary>A player's standing in ranked PvP.</summary>
public sealed class VPVPRankInfo : VPVPInfo
{
    /// <summary>The battle server that suits the player best.</summary>
    public short m_sBestBSUID = 1;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sBestBSUID);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sBestBSUID);
    }
}
