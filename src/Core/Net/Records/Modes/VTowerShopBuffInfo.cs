namespace Kestrano;

/// <summary>One buff offered in the shop.</summary>
public sealed class VTowerShopBuffInfo : VStructure
{
    /// <summary>Place in the shop.</summary>
    public byte m_byIndex;

    /// <summary>Buff id (<c>DictTowerBuff</c>).</summary>
    public short m_sBuffID;
    public bool m_bBuy;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byIndex).Put(m_sBuffID).Put(m_bBuy);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_byIndex).Get(out m_sBuffID).Get(out m_bBuy);
}
