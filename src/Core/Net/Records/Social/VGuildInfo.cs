/*
 * Carries the guild's own values, then three building records, then the lists of skills and
 * members. The nested records and lists are handed to the buffer whole, so a change to the layout
 * of VGuildBuildInfo, VGuildBuildSkillInfo or VGuildUserInfo changes this record's bytes too.
 */
namespace Kestrano;

/// <summary>The player's own guild in full.</summary>
public sealed class VGuildInfo : VStructure
{
    /// <summary>Guild uid; -1 means the player has no guild.</summary>
    public long m_nGuildUID = -1;
    public string m_strGuildName = "";

    /// <summary>Level required to join.</summary>
    public short m_sReqLv;

    /// <summary>Anyone may join without approval.</summary>
    public bool m_bFree;
    public string m_strNotice = "";
    public byte m_byUserMax;
    public byte m_byGiftMax;
    public int m_nGuildPoint;
    public string m_strRecruitText = "";

    /// <summary>The guild hall's level.</summary>
    public VGuildBuildInfo m_vGuildLv = new();
    /// <summary>
    /// The three building records share one type, so swapping two of them in only one of the
    /// methods below would compile and silently exchange their levels.
    /// </summary>
    public VGuildBuildInfo m_vGuildLabLv = new();
    public VGuildBuildInfo m_vGuildShopLv = new();

    /// <summary>Guild skills and their levels.</summary>
    public List<VGuildBuildSkillInfo> m_listGuildSkillLv = [];
    public List<VGuildUserInfo> m_listUserInfo = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nGuildUID)
            .Put(m_strGuildName)
            .Put(m_sReqLv)
            .Put(m_bFree)
            .Put(m_strNotice)
            .Put(m_byUserMax)
            .Put(m_byGiftMax)
            .Put(m_nGuildPoint)
            .Put(m_strRecruitText)
            .Put(m_vGuildLv)
            .Put(m_vGuildLabLv)
            .Put(m_vGuildShopLv)
            .Put(m_listGuildSkillLv)
            .Put(m_listUserInfo);

    /// <summary>
    /// Scalars and strings are replaced through out, but the building records and lists are passed
    /// as existing objects to fill. Their fields therefore keep the same instances, which the
    /// initializers above provide.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nGuildUID)
            .Get(out m_strGuildName)
            .Get(out m_sReqLv)
            .Get(out m_bFree)
            .Get(out m_strNotice)
            .Get(out m_byUserMax)
            .Get(out m_byGiftMax)
            .Get(out m_nGuildPoint)
            .Get(out m_strRecruitText)
            .Get(m_vGuildLv)
            .Get(m_vGuildLabLv)
            .Get(m_vGuildShopLv)
            .Get(m_listGuildSkillLv)
            .Get(m_listUserInfo);
}
