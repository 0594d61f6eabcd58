namespace Kestrano;

/// <summary>One member of the guild.</summary>
public sealed class VGuildUserInfo : VStructure
{
    public long m_nAccountUID = -1;
    public string m_strAccountNick = "";

    /// <summary>Hero id of the member's character.</summary>
    public short m_sUnitID = -1;
    public float m_fWeeklyContribute;
    public float m_fTotContribute;

    /// <summary>The member has made the guild attendance check.</summary>
    public bool m_bAttend;

    /// <summary>Number of guild gifts the member has sent.</summary>
    public byte m_byGiftSendCnt;
    public bool m_bConnect;

    /// <summary>Seconds since last online.</summary>
    public int m_nLastConnectSec;

    /// <summary>Rank in the guild, an <c>EGuildGrade</c> value.</summary>
    public byte m_byGrade;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID)
            .Put(m_strAccountNick)
            .Put(m_sUnitID)
            .Put(m_fWeeklyContribute)
            .Put(m_fTotContribute)
            .Put(m_bAttend)
            .Put(m_byGiftSendCnt)
            .Put(m_bConnect)
            .Put(m_nLastConnectSec)
            .Put(m_byGrade);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID)
            .Get(out m_strAccountNick)
            .Get(out m_sUnitID)
            .Get(out m_fWeeklyContribute)
            .Get(out m_fTotContribute)
            .Get(out m_bAttend)
            .Get(out m_byGiftSendCnt)
            .Get(out m_bConnect)
            .Get(out m_nLastConnectSec)
            .Get(out m_byGrade);
}
