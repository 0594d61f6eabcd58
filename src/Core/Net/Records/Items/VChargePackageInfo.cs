namespace Kestrano;

/// <summary>A package and how often the account bought it.</summary>
public sealed class VChargePackageInfo : VStructure
{
    public byte m_byChargeID;
    public byte m_byBuyCount;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byChargeID).Put(m_byBuyCount);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_byChargeID).Get(out m_byBuyCount);
}
