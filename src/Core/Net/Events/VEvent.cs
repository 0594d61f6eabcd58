namespace Kestrano;

/// <summary>One message between the client and a server.</summary>
public sealed class VEvent(EEventID eEventID)
{
    public EEventID m_eEventID = eEventID;

    /// <summary>Travels only from server to client.</summary>
    public VError m_eRetValue = VError.eFRET_OK;
    public VEventBuff m_vBuff = new();

    /// <summary>When false, the event travels as one datagram that may be lost, and not at all without UDP.</summary>
    public bool m_bReliable = true;

    /// <summary>Whether it arrived as a datagram, which proves nothing of who sent it.</summary>
    public bool IsFromSideChannel { get; internal set; }

    public VEventBuff Read(bool bReset = false)
    {
        if (bReset)
            m_vBuff.ResetReadIdx();
        return m_vBuff;
    }

    public VEventBuff Write() => m_vBuff;

    public VEventBuff Write(VError eRet)
    {
        m_eRetValue = eRet;
        return m_vBuff;
    }

    public bool IsOK() => m_eRetValue == VError.eFRET_OK;
}
