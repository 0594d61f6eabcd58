namespace Kestrano;

/// <summary>A package that pays out once a day.</summary>
public sealed class VChargeDailyPackageInfo : VStructure
{
    public byte m_byChargeID;
    public byte m_byCurDay;

    /// <summary>Today's payout has been collected.</summary>
    public bool m_bTodayReceipt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byChargeID).Put(m_byCurDay).Put(m_bTodayReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byChargeID).Get(out m_byCurDay).Get(out m_bTodayReceipt);
}
