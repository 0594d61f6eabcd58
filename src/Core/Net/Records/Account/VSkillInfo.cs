/*
 * Carries a skill id and its level as two shorts, written and read in the same order.
 */
namespace Kestrano;

/// <summary>One skill of a character.</summary>
public sealed class VSkillInfo : VStructure
{
    public short m_sID;
    public short m_sLevel;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sID).Put(m_sLevel);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_sID).Get(out m_sLevel);
}
