/*
 * Reports a town channel's number with its current and maximum user counts, written and read in
 * that order; neither method compares the counts.
 */
namespace Kestrano;

/// <summary>One town channel.</summary>
public sealed class VTownListInfo : VStructure
{
    public short m_sChannel;

    /// <summary>Users in the channel.</summary>
    public int m_nUserCnt;
    public int m_nMaxUserCnt;

    public override void Serialize(VEventBuff buff) => buff.Put(m_sChannel).Put(m_nUserCnt).Put(m_nMaxUserCnt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_sChannel).Get(out m_nUserCnt).Get(out m_nMaxUserCnt);
}
