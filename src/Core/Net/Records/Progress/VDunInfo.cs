/*
 * Pairs a dungeon id with its star value, and supplies the leading fields of VDunWeeklyInfo.
 */
namespace Kestrano;

/// <summary>One cleared dungeon.</summary>
public class VDunInfo : VStructure
{
    public short m_sDunID = -1;
    public byte m_byStar;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sDunID).Put(m_byStar);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_sDunID).Get(out m_byStar);
}
