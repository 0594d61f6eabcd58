/*
 * Carries the lobby's open flag and timer, the player's points, times, kills and lives, and the
 * top ranks of past seasons. Serialize and Deserialize handle the same twelve fields in one order.
 * The rank lists hold VSurvivalRankInfo records, so a change to that type's format changes this
 * one too.
 */
namespace Kestrano;

/// <summary>The survival lobby.</summary>
public sealed class VSurvivalInfo : VStructure
{
    /// <summary>The mode is open: entering is allowed.</summary>
    public bool m_bStart;
    public int m_nRemainTimeSec;
    public int m_nTodayPoint;

    /// <summary>Points in the season.</summary>
    public int m_nTotPoint;
    public int m_nTotLifeTimeSec;

    /// <summary>Longest survival in seconds.</summary>
    public int m_nMaxLifeTimeSec;
    public int m_nTotKill;
    public byte m_byLife;
    public int m_nSeason;

    /// <summary>Day of the season.</summary>
    public byte m_byDay;
    public int m_nSurvivalPoint;

    /// <summary>Season number to that season's top ranks.</summary>
    public Dictionary<int, List<VSurvivalRankInfo>> m_dictSurvivalLastRank = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_bStart)
            .Put(m_nRemainTimeSec)
            .Put(m_nTodayPoint)
            .Put(m_nTotPoint)
            .Put(m_nTotLifeTimeSec)
            .Put(m_nMaxLifeTimeSec)
            .Put(m_nTotKill)
            .Put(m_byLife)
            .Put(m_nSeason)
            .Put(m_byDay)
            .Put(m_nSurvivalPoint)
            .Put(m_dictSurvivalLastRank);

    /// <summary>
    /// Many neighbouring values are ints, so swapping two reads still compiles but fills the wrong
    /// fields: with m_nTotPoint and m_nTotLifeTimeSec exchanged, 500 points would arrive as 500
    /// seconds.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_bStart)
            .Get(out m_nRemainTimeSec)
            .Get(out m_nTodayPoint)
            .Get(out m_nTotPoint)
            .Get(out m_nTotLifeTimeSec)
            .Get(out m_nMaxLifeTimeSec)
            .Get(out m_nTotKill)
            .Get(out m_byLife)
            .Get(out m_nSeason)
            .Get(out m_byDay)
            .Get(out m_nSurvivalPoint)
            .Get(m_dictSurvivalLastRank);
}
