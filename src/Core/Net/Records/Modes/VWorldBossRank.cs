/*
 * Carries one ranking row as rank, account uid, nick and total score. Both methods must keep that
 * order, since the calls pass bare values without names.
 */
namespace Kestrano;

/// <summary>One line of the world-boss ranking.</summary>
public sealed class VWorldBossRank : VStructure
{
    public int m_nRank;
    public long m_nAccountUID = -1;
    public string m_strNick = "";
    public float m_fTotScore;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nRank).Put(m_nAccountUID).Put(m_strNick).Put(m_fTotScore);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nRank).Get(out m_nAccountUID).Get(out m_strNick).Get(out m_fTotScore);
}
