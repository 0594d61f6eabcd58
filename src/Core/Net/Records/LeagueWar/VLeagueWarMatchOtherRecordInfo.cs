namespace Kestrano;

/// <summary>One past war of a guild.</summary>
public sealed class VLeagueWarMatchOtherRecordInfo : VStructure
{
    /// <summary>The guild it fought.</summary>
    public string m_strLeagueName = "";
    public byte m_byWin;
    public byte m_byLose;

    /// <summary><c>ELeagueWarPvpResult</c> of the war.</summary>
    public byte m_byResult;

    // Not on the wire.
    public bool m_bWin;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_strLeagueName).Put(m_byWin).Put(m_byLose).Put(m_byResult);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_strLeagueName).Get(out m_byWin).Get(out m_byLose).Get(out m_byResult);
}
