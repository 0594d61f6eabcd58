/*
 * Groups a heart-count list, a fight list and one war record for transfer through a VEventBuff.
 * Deserialize reads the three in the order Serialize writes them, so change both together.
 */
namespace Kestrano;

/// <summary>The record of a finished war.</summary>
public sealed class VLeagueWarCompleteSave : VStructure
{
    public List<VLeagueWarHeartCnt> m_listHeartCnt = [];
    public List<VLeagueWarBattleResult> m_listUserHistory = [];
    public VLeagueWarMatchOtherRecordInfo m_vLeagueWarHistory = new();

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_listHeartCnt).Put(m_listUserHistory).Put(m_vLeagueWarHistory);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(m_listHeartCnt).Get(m_listUserHistory).Get(m_vLeagueWarHistory);
}
