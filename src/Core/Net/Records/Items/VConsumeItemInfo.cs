namespace Kestrano;

/// <summary>A consumable (materials, tickets, stones and the like).</summary>
public sealed class VConsumeItemInfo : VItemInfo
{
    /// <summary>Character the consumable belongs to, or -1 for one that belongs to the account.</summary>
    public short m_sUnitID = -1;

    // Not on the wire.
    /// <summary>A currency amount that the inventory shows among the consumables.</summary>
    public bool forceConvert;

    public VConsumeItemInfo() { }

    public VConsumeItemInfo(short sID, int nVal)
        : base((byte)EItemType.ConsumeItem, sID, nVal) { }

    public VConsumeItemInfo(EItemType type, short sID, int nVal)
        : base((byte)type, sID, nVal) => forceConvert = true;

    public override long GetWeight() => 10_000L + GradeOf(m_sID) * 1_000 + m_nValue;

    /// <summary>A consumable without a table row, such as a currency, counts as grade 1.</summary>
    internal static byte GradeOf(short id) => DictConsumeItem.Get(id)?.grade ?? 1;

    public override void Serialize(VEventBuff buff)
    {
        base.Serialize(buff);
        buff.Put(m_sUnitID);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out m_sUnitID);
    }
}
