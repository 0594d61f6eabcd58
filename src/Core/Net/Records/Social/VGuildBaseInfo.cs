/*
 * Carries one guild's list entry as nine values that are all present every time, so a reader needs
 * no conditions, only the same order as the writer.
 */
namespace Kestrano;

/// <summary>A guild in a list.</summary>
public sealed class VGuildBaseInfo : VStructure
{
    public long m_nGuildUID = -1;
    public string m_strGuildName = "";

    /// <summary>Nickname of the master.</summary>
    public string m_strGuildMasterNick = "";
    public byte m_byGuildLv;
    /// <summary>
    /// Member counts travel as single bytes, so neither can exceed 255.
    /// </summary>
    public byte m_byUserMax;
    public byte m_byUserCnt;

    /// <summary>Anyone may join without approval.</summary>
    public bool m_bFree;

    /// <summary>Level required to join.</summary>
    public short m_sReqLv;
    public string m_strRecruitText = "";

    /// <summary>
    /// Puts m_bFree before m_sReqLv, the reverse of VGuildInfo, so the two layouts cannot be read
    /// in each other's place.
    /// </summary>
    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nGuildUID)
            .Put(m_strGuildName)
            .Put(m_strGuildMasterNick)
            .Put(m_byGuildLv)
            .Put(m_byUserMax)
            .Put(m_byUserCnt)
            .Put(m_bFree)
            .Put(m_sReqLv)
            .Put(m_strRecruitText);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nGuildUID)
            .Get(out m_strGuildName)
            .Get(out m_strGuildMasterNick)
            .Get(out m_byGuildLv)
            .Get(out m_byUserMax)
            .Get(out m_byUserCnt)
            .Get(out m_bFree)
            .Get(out m_sReqLv)
            .Get(out m_strRecruitText);
}
