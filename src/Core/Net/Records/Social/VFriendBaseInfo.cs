namespace Kestrano;

/// <summary>A player shown in a friend or applicant list.</summary>
public class VFriendBaseInfo : VStructure
{
    public long m_nAccountUID = -1;
    public string m_strNick = "";

    /// <summary>Hero id of the player's character (<c>DictUnit</c>).</summary>
    public short m_sUnitID = -1;
    public int m_nUnitExp;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nAccountUID).Put(m_strNick).Put(m_sUnitID).Put(m_nUnitExp);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nAccountUID).Get(out m_strNick).Get(out m_sUnitID).Get(out m_nUnitExp);
}
