namespace Kestrano;

/// <summary>An account and its score. Never sent.</summary>
public sealed class VScoreRank
{
    public long m_nAccountUID = -1;
    public float m_fScore;
}
