namespace Kestrano;

/// <summary>One change that the automatic equipping made. The slot index travels twice.</summary>
public sealed class VEquipAutoOnOutput : VEquipAutoOnInput
{
    /// <summary>Uid of the piece taken off that slot, -1 for none.</summary>
    public long m_nOffEquipUID = -1;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_nOffEquipUID).Put(m_byIdx);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_nOffEquipUID).Get(out m_byIdx);
    }
}
