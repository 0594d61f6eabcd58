/*
 * Carries a waiting player's identity, raid difficulty, texts and preferred battle server to the
 * other side. Nine fields travel, m_nAccountUID through m_sBestBSUID; the six after them belong to
 * the process that holds the object.
 */
namespace Kestrano;

/// <summary>A player waiting for a raid match.</summary>
public sealed class VRaidMatchInfo : VStructure
{
    public long m_nAccountUID = -1;
    public long m_nUnitUID = -1;
    public short m_sDBIdx = -1;
    public short m_sUnitID = -1;
    public string m_strNick = "";
    public byte m_byRaidDiff;
    public string m_strCode = "";
    public string m_strSpeak = "";
    public short m_sBestBSUID = 1;

    // Not on the wire.
    public DateTime m_tMatchStartTime = DateTime.Now;
    public short m_sGSUID = -1;
    public bool m_bMatchOK;
    public int m_nRoomUID = -1;
    public List<short> m_listSameBSUID = [];
    public bool m_bRoom;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID)
            .Put(m_nUnitUID)
            .Put(m_sDBIdx)
            .Put(m_sUnitID)
            .Put(m_strNick)
            .Put(m_byRaidDiff)
            .Put(m_strCode)
            .Put(m_strSpeak)
            .Put(m_sBestBSUID);

    /// <summary>
    /// Fields that do not travel keep what they had: in a new object m_tMatchStartTime is the time
    /// of construction and m_nRoomUID is -1, while a reused object retains its earlier values.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID)
            .Get(out m_nUnitUID)
            .Get(out m_sDBIdx)
            .Get(out m_sUnitID)
            .Get(out m_strNick)
            .Get(out m_byRaidDiff)
            .Get(out m_strCode)
            .Get(out m_strSpeak)
            .Get(out m_sBestBSUID);
}
