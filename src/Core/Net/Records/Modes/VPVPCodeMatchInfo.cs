namespace Kestrano;

/// <summary>A player waiting for a code match. The base's counts do not travel.</summary>
public sealed class VPVPCodeMatchInfo : VPVPCodeInfo
{
    public long m_nAccountUID = -1;
    public short m_sUnitID = -1;
    public short m_sDBIdx = -1;

    /// <summary>Battle servers the player can use.</summary>
    public List<short> m_listBSUID = [];
    public string m_strCode = "";
    public short m_sBestBSUID = 1;

    // Not on the wire.
    public DateTime m_tMatchStartTime;
    public short m_sGSUID;
    public bool m_bMatchOK;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID).Put(m_sUnitID).Put(m_sDBIdx).Put(m_listBSUID).Put(m_strCode).Put(m_sBestBSUID);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID)
            .Get(out m_sUnitID)
            .Get(out m_sDBIdx)
            .Get(m_listBSUID)
            .Get(out m_strCode)
            .Get(out m_sBestBSUID);
}
