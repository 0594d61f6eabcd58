/*
 * Writes the floor number and then its buff list, and reads them back in the same order.
 */
namespace Kestrano;

/// <summary>The buff shop of a floor.</summary>
public sealed class VTowerShopInfo : VStructure
{
    public short m_sFloor;
    public List<VTowerShopBuffInfo> m_listBuffInfo = [];

    public override void Serialize(VEventBuff buff) => buff.Put(m_sFloor).Put(m_listBuffInfo);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_sFloor).Get(m_listBuffInfo);
}
