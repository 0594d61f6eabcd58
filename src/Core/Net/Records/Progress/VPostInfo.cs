namespace Kestrano;

/// <summary>One mail.</summary>
public sealed class VPostInfo : VStructure
{
    public long m_nPostUID = -1;

    /// <summary>Character (hero id) the mail is for.</summary>
    public short m_sUintID = -1;
    public string m_strTitle = "";
    public string m_strContent = "";
    public string m_strSenderNick = "";

    /// <summary>Hours until the mail expires.</summary>
    public int m_nExpireRemainHour;

    /// <summary>When the mail was sent; the mail page shows it in the form "yyyy-MM-dd tt HH:mm".</summary>
    public DateTime m_dtRegDate = DateTime.Now;

    /// <summary>The mail was opened.</summary>
    public bool m_bRead;
    public List<VItemInfo> m_listItemInfo = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nPostUID)
            .Put(m_sUintID)
            .Put(m_strTitle)
            .Put(m_strContent)
            .Put(m_strSenderNick)
            .Put(m_nExpireRemainHour)
            .Put(m_dtRegDate)
            .Put(m_bRead)
            .Put(m_listItemInfo);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nPostUID)
            .Get(out m_sUintID)
            .Get(out m_strTitle)
            .Get(out m_strContent)
            .Get(out m_strSenderNick)
            .Get(out m_nExpireRemainHour)
            .Get(out m_dtRegDate)
            .Get(out m_bRead)
            .Get(m_listItemInfo);
}
