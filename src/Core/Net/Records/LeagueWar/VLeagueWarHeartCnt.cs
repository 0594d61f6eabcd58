/*
 * Carries an account uid with its heart count; both methods put the uid first, and their order
 * must match.
 */
namespace Kestrano;

/// <summary>Hearts of one member.</summary>
public sealed class VLeagueWarHeartCnt : VStructure
{
    public long m_nAccountUID = -1;
    public byte m_byHeartCnt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_nAccountUID).Put(m_byHeartCnt);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_nAccountUID).Get(out m_byHeartCnt);
}
