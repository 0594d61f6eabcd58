/*
 * Extends the dungeon record by one weekday byte, which both overrides handle after the base
 * fields so the orders match.
 */
namespace Kestrano;

/// <summary>A weekly dungeon cleared on one weekday.</summary>
public sealed class VDunWeeklyInfo : VDunInfo
{
    public byte m_byWeeklyDay;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_byWeeklyDay);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_byWeeklyDay);
    }
}
