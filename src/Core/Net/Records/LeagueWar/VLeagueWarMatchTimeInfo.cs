namespace Kestrano;

/// <summary>When wars are matched.</summary>
public sealed class VLeagueWarMatchTimeInfo : VStructure
{
    /// <summary>First match hour of the day.</summary>
    public short m_sHour1;

    /// <summary>Second match hour of the day.</summary>
    public short m_sHour2;

    /// <summary>Seconds until the next match.</summary>
    public int m_nRemainSec;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sHour1).Put(m_sHour2).Put(m_nRemainSec);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_sHour1).Get(out m_sHour2).Get(out m_nRemainSec);
}
