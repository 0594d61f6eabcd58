namespace Kestrano;

/// <summary>Details of another player's character.</summary>
public sealed class VUnitDetailInfo : VStructure
{
    /// <summary>Rank in the tower ranking.</summary>
    public int m_nRurivUdereRank;
    public int m_nPVPWin;
    public int m_nPVPLose;

    public override void Serialize(VEventBuff buff) => buff.Put(m_nRurivUdereRank).Put(m_nPVPWin).Put(m_nPVPLose);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nRurivUdereRank).Get(out m_nPVPWin).Get(out m_nPVPLose);
}
