/*
 * Carries a player's rank, points, kills, survival time and nickname for one season. The season
 * number travels inside the record although VSurvivalInfo also uses it as the dictionary key, so
 * an entry remains readable on its own.
 */
namespace Kestrano;

/// <summary>One ranked player of a season.</summary>
public sealed class VSurvivalRankInfo : VStructure
{
    public int m_nSeason;
    public int m_nRank;
    public int m_nTotPoint;
    public int m_nTotKill;
    public int m_nTotLifeTimeSec;
    public string m_strNick = "";

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nSeason).Put(m_nRank).Put(m_nTotPoint).Put(m_nTotKill).Put(m_nTotLifeTimeSec).Put(m_strNick);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nSeason)
            .Get(out m_nRank)
            .Get(out m_nTotPoint)
            .Get(out m_nTotKill)
            .Get(out m_nTotLifeTimeSec)
            .Get(out m_strNick);
}
