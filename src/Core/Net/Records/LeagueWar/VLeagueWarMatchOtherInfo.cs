/*
 * Describes a guild by name, win, loss and draw totals, ace name, seconds remaining and past wars.
 * Serialize fixes the field order, and a field added there must be read at the same place in
 * Deserialize.
 */
namespace Kestrano;

/// <summary>The matched opponent guild.</summary>
public sealed class VLeagueWarMatchOtherInfo : VStructure
{
    public string m_strLeagueName = "";
    public int m_nTotWin;
    public int m_nTotLose;
    public int m_nTotDraw;
    public string m_strAceName = "";

    /// <summary>Seconds until the war.</summary>
    public int m_nRemainSec;
    public List<VLeagueWarMatchOtherRecordInfo> m_listRecord = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_strLeagueName)
            .Put(m_nTotWin)
            .Put(m_nTotLose)
            .Put(m_nTotDraw)
            .Put(m_strAceName)
            .Put(m_nRemainSec)
            .Put(m_listRecord);

    /// <summary>
    /// The list is passed without out, so the read works on the existing list object and the field
    /// keeps its reference.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_strLeagueName)
            .Get(out m_nTotWin)
            .Get(out m_nTotLose)
            .Get(out m_nTotDraw)
            .Get(out m_strAceName)
            .Get(out m_nRemainSec)
            .Get(m_listRecord);
}
