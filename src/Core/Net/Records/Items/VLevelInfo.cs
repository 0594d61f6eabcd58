/*
 * Adds the levels before and after a change to the item fields, which are written and read first
 * through the base class.
 */
namespace Kestrano;

/// <summary>A level change inside an item bundle.</summary>
public sealed class VLevelInfo : VItemInfo
{
    public short m_sPreLv;
    public short m_sCurLv;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sPreLv).Put(m_sCurLv);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sPreLv).Get(out m_sCurLv);
    }
}
