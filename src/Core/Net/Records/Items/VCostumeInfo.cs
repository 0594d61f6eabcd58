/*
 * Adds owner, worn state and rental period to an item that has a uid, with the base fields first
 * on the wire.
 */
namespace Kestrano;

/// <summary>One costume piece.</summary>
public sealed class VCostumeInfo : VItemUIDInfo
{
    /// <summary>Character that owns the costume.</summary>
    public short m_sUnitID = -1;

    /// <summary>The costume is worn.</summary>
    public bool m_bEquip;
    public VPeriodItem m_vPeriodItem = new();

    /// <summary>
    /// Lower ids weigh more: id 300 gives 19,700 when worn and 9,700 when not.
    /// </summary>
    public override long GetWeight() => (m_bEquip ? 20_000 : 10_000) - m_sID;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sUnitID).Put(m_bEquip).Put(m_vPeriodItem);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sUnitID).Get(out m_bEquip).Get(m_vPeriodItem);
    }
}
