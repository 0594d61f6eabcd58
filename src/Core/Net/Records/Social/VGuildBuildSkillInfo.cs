namespace Kestrano;

/// <summary>The level of one guild skill (<c>DictGuildSkill</c>) and its upgrade.</summary>
public sealed class VGuildBuildSkillInfo : VStructure
{
    public short m_sSkillID = -1;
    public byte m_byCurLv;
    public byte m_byNextLv;

    /// <summary>Seconds until the upgrade completes.</summary>
    public int m_nNextLvRemainSec;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_sSkillID).Put(m_byCurLv).Put(m_byNextLv).Put(m_nNextLvRemainSec);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sSkillID).Get(out m_byCurLv).Get(out m_byNextLv).Get(out m_nNextLvRemainSec);
}
