namespace Kestrano;

/// <summary>How often a shop product was bought.</summary>
public sealed class VShopInfo : VStructure
{
    /// <summary>Product key of the shop table.</summary>
    public short m_sProductKey = -1;

    /// <summary>Purchases counted against the product's limits.</summary>
    public short m_sBuyCnt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sProductKey).Put(m_sBuyCnt);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_sProductKey).Get(out m_sBuyCnt);
}
