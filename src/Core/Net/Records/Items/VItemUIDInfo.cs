namespace Kestrano;

/// <summary>An item with an identity of its own.</summary>
public class VItemUIDInfo : VItemInfo
{
    public long m_nAccountUID = -1;

    /// <summary>Unique id of this item.</summary>
    public long m_nUID = -1;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_nAccountUID).Put(m_nUID);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_nAccountUID).Get(out m_nUID);
    }
}
