/*
 * Carries one ranking line as rank, nickname, best floor and best score. Both methods keep that
 * order, and a new field must take the same place in each.
 */
namespace Kestrano;

/// <summary>One line of the tower ranking.</summary>
public sealed class VTowerRankInfo : VStructure
{
    public int m_nRank;
    public string m_strNick = "";
    public short m_sBestFloor;
    public int m_nBestScore;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nRank).Put(m_strNick).Put(m_sBestFloor).Put(m_nBestScore);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nRank).Get(out m_strNick).Get(out m_sBestFloor).Get(out m_nBestScore);
}
