namespace Kestrano;

/// <summary>One step of a package that pays out at level goals.</summary>
public sealed class VChargeLevelUpPackageInfo : VStructure
{
    public int m_nCurValue;
    public int m_nGoalValue;
    public byte m_byStep;
    public bool m_bRewardReceipt;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_nCurValue).Put(m_nGoalValue).Put(m_byStep).Put(m_bRewardReceipt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_nCurValue).Get(out m_nGoalValue).Get(out m_byStep).Get(out m_bRewardReceipt);
}
