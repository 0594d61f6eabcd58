namespace Kestrano;

/// <summary>A friend.</summary>
public sealed class VFriendInfo : VFriendBaseInfo
{
    public short m_sReliability;

    /// <summary>A gift can be sent to this friend; the client clears it after sending.</summary>
    public bool m_bGiftSend;

    /// <summary>A gift from this friend waits to be received; the client clears it after receiving.</summary>
    public bool m_bGiftReceive;

    /// <summary>The friend is online.</summary>
    public bool m_bConnect;

    /// <summary>Seconds since the friend was last online.</summary>
    public int m_nLastConnectSec;

    /// <summary>Name of the friend's guild.</summary>
    public string m_strGuildNick = "";

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sReliability)
            .Put(m_bGiftSend)
            .Put(m_bGiftReceive)
            .Put(m_bConnect)
            .Put(m_nLastConnectSec)
            .Put(m_strGuildNick);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sReliability)
            .Get(out m_bGiftSend)
            .Get(out m_bGiftReceive)
            .Get(out m_bConnect)
            .Get(out m_nLastConnectSec)
            .Get(out m_strGuildNick);
    }
}
