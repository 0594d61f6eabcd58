namespace Kestrano;

/// <summary>One user of a town channel.</summary>
public sealed class VTownChannelUserInfo : VStructure
{
    public int m_uid = -1;
    public long m_nAccountUID = -1;
    public int m_nNetUID = -1;

    /// <summary>The user is still loading.</summary>
    public bool m_bIsLoading = true;

    /// <summary>The user's unit, with <c>useFullData</c> false.</summary>
    public VCreateUnit m_vCreateUnit = new();

    // Not on the wire.
    public bool m_bIsSleep;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_uid).Put(m_nAccountUID).Put(m_nNetUID).Put(m_bIsLoading).Put(m_vCreateUnit);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_uid).Get(out m_nAccountUID).Get(out m_nNetUID).Get(out m_bIsLoading).Get(m_vCreateUnit);
}
