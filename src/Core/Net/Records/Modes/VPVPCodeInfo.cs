/*
 * Moves win, loss and draw counts in that order; a subclass must call the base versions in both
 * overrides or in neither.
 */
namespace Kestrano;

/// <summary>Code (friendly) PvP results.</summary>
public class VPVPCodeInfo : VStructure
{
    public int m_nWin;
    public int m_nLose;
    public int m_nDraw;

    public override void Serialize(VEventBuff buff) => buff.Put(m_nWin).Put(m_nLose).Put(m_nDraw);

    public override void Deserialize(VEventBuff buff) => buff.Get(out m_nWin).Get(out m_nLose).Get(out m_nDraw);
}
