/*
 * Carries one ranking line as rank, unit id, nickname and rating, in that order both ways. The
 * rank travels as a value, so it does not depend on list position.
 */
namespace Kestrano;

/// <summary>One line of a PvP ranking.</summary>
public sealed class VPVPRankListInfo : VStructure
{
    public int m_nRank;
    public short m_sUnitID = -1;
    public string m_strNick = "";
    public int m_nRating;

    public override void Serialize(VEventBuff buff) => buff.Put(m_nRank).Put(m_sUnitID).Put(m_strNick).Put(m_nRating);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nRank).Get(out m_sUnitID).Get(out m_strNick).Get(out m_nRating);
}
