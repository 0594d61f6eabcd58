/*
 * Holds the identity, rating, code and match counts shared by normal and ranked PvP.
 * VPVPNormalInfo and VPVPRankInfo call these two methods first and then handle their own fields,
 * so a field added here moves the start of theirs as well.
 */
namespace Kestrano;

/// <summary>A player's PvP standing.</summary>
public class VPVPInfo : VStructure
{
    public long m_nAccountUID = -1;
    public short m_sDBIdx = -1;
    public short m_sUnitID = -1;
    public string m_strNick = "";
    public int m_nRating;

    /// <summary>Code for code matches.</summary>
    public string m_strCode = "";
    public int m_nWin;
    public int m_nLose;
    public int m_nDraw;

    /// <summary>Wins in a row.</summary>
    public int m_nSuccessionWin;

    /// <summary>Seconds until PvP opens.</summary>
    public int m_nPVPStartRemainSec;

    // Not on the wire.
    public DateTime m_tMatchStartTime = DateTime.Now;
    /// <summary>
    /// Stays at -1 after a read into a new object, because Deserialize does not touch it.
    /// </summary>
    public short m_sGSUID = -1;
    public bool m_bMatchOK;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID)
            .Put(m_sDBIdx)
            .Put(m_sUnitID)
            .Put(m_strNick)
            .Put(m_nRating)
            .Put(m_strCode)
            .Put(m_nWin)
            .Put(m_nLose)
            .Put(m_nDraw)
            .Put(m_nSuccessionWin)
            .Put(m_nPVPStartRemainSec);

    /// <summary>
    /// Reads eleven values in the order they were written; the subclasses continue from where this
    /// stops, so it must consume exactly what Serialize put.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID)
            .Get(out m_sDBIdx)
            .Get(out m_sUnitID)
            .Get(out m_strNick)
            .Get(out m_nRating)
            .Get(out m_strCode)
            .Get(out m_nWin)
            .Get(out m_nLose)
            .Get(out m_nDraw)
            .Get(out m_nSuccessionWin)
            .Get(out m_nPVPStartRemainSec);
}
