namespace Kestrano;

/// <summary>One chat line.</summary>
public sealed class VChatMsg : VStructure
{
    /// <summary>Sender id whose meaning depends on the channel; in room chat the sender's unit uid.</summary>
    public int m_nExtraUID = -1;
    public string m_strNick = "";

    /// <summary>Hero id of the sender's character.</summary>
    public short m_sUnitID = -1;
    public int m_nUnitExp;
    public string m_strMsg = "";

    /// <summary>Channel, an <c>EChatType</c> value.</summary>
    public byte m_byChatType = 2;

    // Not on the wire.
    public int m_nNetUID = -1;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nExtraUID).Put(m_strNick).Put(m_sUnitID).Put(m_nUnitExp).Put(m_strMsg).Put(m_byChatType);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nExtraUID)
            .Get(out m_strNick)
            .Get(out m_sUnitID)
            .Get(out m_nUnitExp)
            .Get(out m_strMsg)
            .Get(out m_byChatType);
}
