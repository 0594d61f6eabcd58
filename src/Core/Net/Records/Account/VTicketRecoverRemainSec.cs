namespace Kestrano;

/// <summary>Seconds until the next dungeon and PvP tickets recover.</summary>
public sealed class VTicketRecoverRemainSec : VStructure
{
    public int m_nDunNormalSec;
    public int m_nPVPNormalSec;

    public override void Serialize(VEventBuff buff) => buff.Put(m_nDunNormalSec).Put(m_nPVPNormalSec);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_nDunNormalSec).Get(out m_nPVPNormalSec);
}
