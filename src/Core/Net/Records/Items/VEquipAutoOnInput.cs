namespace Kestrano;

/// <summary>One piece that the automatic equipping wants to wear.</summary>
public class VEquipAutoOnInput : VStructure
{
    /// <summary>Equipment part (<c>EEquipPartType</c>).</summary>
    public byte m_byType;

    /// <summary>Uid of the piece to wear.</summary>
    public long m_nEquipUID = -1;

    /// <summary>Slot index within the part (1 or 2 for the two ring slots, 0 for every other part).</summary>
    public byte m_byIdx;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byType).Put(m_nEquipUID).Put(m_byIdx);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_byType).Get(out m_nEquipUID).Get(out m_byIdx);
}
