namespace Kestrano;

/// <summary>One gift waiting in the player's guild gift box.</summary>
public sealed class VGuildGiftStorageInfo : VStructure
{
    /// <summary>Account uid of the sender.</summary>
    public long m_nGiftSendAccountUID = -1;

    /// <summary>Nickname of the sender.</summary>
    public string m_strGiftSendNick = "";

    /// <summary>When it was sent.</summary>
    public DateTime m_dtSendDate = DateTime.Now;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nGiftSendAccountUID).Put(m_strGiftSendNick).Put(m_dtSendDate);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nGiftSendAccountUID).Get(out m_strGiftSendNick).Get(out m_dtSendDate);
}
