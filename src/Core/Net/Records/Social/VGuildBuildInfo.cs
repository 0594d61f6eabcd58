namespace Kestrano;

/// <summary>The level of one guild building and its upgrade.</summary>
public sealed class VGuildBuildInfo : VStructure
{
    public byte m_byCurLv;
    public byte m_byNextLv;

    /// <summary>Seconds until the upgrade completes.</summary>
    public int m_nNextLvRemainSec;

    public override void Serialize(VEventBuff buff) => buff.Put(m_byCurLv).Put(m_byNextLv).Put(m_nNextLvRemainSec);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byCurLv).Get(out m_byNextLv).Get(out m_nNextLvRemainSec);
}
