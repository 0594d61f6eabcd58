namespace Kestrano;

/// <summary>A player waiting for a survival match.</summary>
public sealed class VSurvivalMatchInfo : VStructure
{
    public short m_sDBIdx = -1;
    public long m_nAccountUID = -1;

    /// <summary>Battle servers the player can use.</summary>
    public List<short> m_listBSUID = [];
    public short m_sBestBSUID = 1;

    // Not on the wire.
    public DateTime m_tMatchStartTime = DateTime.Now;
    public short m_sGSUID = -1;
    public bool m_bMatchOK;
    public int m_nRoomUID = -1;
    public List<short> m_listSameBSUID = [];
    public bool m_bRoom;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sDBIdx).Put(m_nAccountUID).Put(m_listBSUID).Put(m_sBestBSUID);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sDBIdx).Get(out m_nAccountUID).Get(m_listBSUID).Get(out m_sBestBSUID);
}
