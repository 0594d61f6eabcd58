/*
 * Holds a floor's five part scores and two flags, and derives the total from the parts. GetScore
 * picks a part by column number and takes column 5 from GetSum; GetRate divides that same sum by a
 * given total. The sum is computed on each call and is neither stored nor sent.
 */
namespace Kestrano;

/// <summary>The score of one floor.</summary>
public sealed class VTowerScoreInfo : VStructure
{
    public int m_nBaseScore;
    public int m_nClearScore;
    public int m_nHPScore;
    public int m_nTimeScore;
    public int m_nDamageScore;

    /// <summary>The floor was skipped.</summary>
    public bool m_bSkip;

    /// <summary>The floor was cleared.</summary>
    public bool m_bClear;

    /// <summary>
    /// Keeps creation without arguments possible, since declaring the copy constructor suppresses
    /// the implicit one.
    /// </summary>
    public VTowerScoreInfo() { }

    /// <summary>
    /// The seven fields are plain values, so the copy shares no state with other. A new field has
    /// to be added here too.
    /// </summary>
    public VTowerScoreInfo(VTowerScoreInfo other)
    {
        m_nBaseScore = other.m_nBaseScore;
        m_nClearScore = other.m_nClearScore;
        m_nHPScore = other.m_nHPScore;
        m_nTimeScore = other.m_nTimeScore;
        m_nDamageScore = other.m_nDamageScore;
        m_bSkip = other.m_bSkip;
        m_bClear = other.m_bClear;
    }

    public int GetSum() => m_nClearScore + m_nBaseScore + m_nHPScore + m_nTimeScore + m_nDamageScore;

    /// <summary>
    /// The cast forces floating-point division: a sum of 50 over 200 gives 0.25, not 0. A zero
    /// nTotScore yields infinity or NaN, not an exception.
    /// </summary>
    public float GetRate(int nTotScore) => (float)GetSum() / nTotScore;

    /// <summary>One column of the score, numbered as the floor's maximum scores are.</summary>
    public int GetScore(int idx) =>
        idx switch
        {
            0 => m_nBaseScore,
            1 => m_nClearScore,
            2 => m_nTimeScore,
            3 => m_nDamageScore,
            4 => m_nHPScore,
            5 => GetSum(),
            _ => 0,
        };

    /// <summary>
    /// The HP score is written third but is column 4 in GetScore, so wire order and column numbers
    /// are not interchangeable.
    /// </summary>
    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nBaseScore)
            .Put(m_nClearScore)
            .Put(m_nHPScore)
            .Put(m_nTimeScore)
            .Put(m_nDamageScore)
            .Put(m_bSkip)
            .Put(m_bClear);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nBaseScore)
            .Get(out m_nClearScore)
            .Get(out m_nHPScore)
            .Get(out m_nTimeScore)
            .Get(out m_nDamageScore)
            .Get(out m_bSkip)
            .Get(out m_bClear);
}
