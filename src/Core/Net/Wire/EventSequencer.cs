namespace Tarnvale.Core.Net;

/// <summary>
/// Puts numbered events in order and drops their second copies, whichever channel and thread they come on.
/// Unnumbered events pass straight through. What waits for an earlier number is bounded, in events and in bytes, so
/// that a peer cannot make the other end hold memory by skipping a number.
/// </summary>
/// <param name="deliver">Called for one event at a time.</param>
/// <param name="mostHeld">The most events that may wait for an earlier number.</param>
/// <param name="mostHeldBytes">The most bytes of body that they may hold together.</param>
public sealed class EventSequencer(Action<VEvent> deliver, int mostHeld, int mostHeldBytes)
{
    private readonly Dictionary<int, VEvent> m_dictWaitingEvt = [];
    private int m_nLastRecPackNum;
    private long heldBytes;

    /// <summary>Lets more wait from now on, such as once the peer has shown who it is.</summary>
    public void Widen(int mostHeldNow, int mostHeldBytesNow)
    {
        lock (m_dictWaitingEvt)
            (mostHeld, mostHeldBytes) = (Math.Max(mostHeld, mostHeldNow), Math.Max(mostHeldBytes, mostHeldBytesNow));
    }

    /// <summary>Whether that number has arrived before, so that its payload need not even be deciphered.</summary>
    public bool HasSeen(int number)
    {
        lock (m_dictWaitingEvt)
            return number > 0 && (number <= m_nLastRecPackNum || m_dictWaitingEvt.ContainsKey(number));
    }

    /// <returns>False, keeping nothing, when holding the event would pass a bound.</returns>
    public bool Accept(VEvent evt, int number)
    {
        lock (m_dictWaitingEvt)
        {
            if (number < 1)
                Release(evt);
            else if (number > m_nLastRecPackNum && !m_dictWaitingEvt.ContainsKey(number))
                return Hold(evt, number);
            return true;
        }
    }

    /// <summary>What waits, for the log line of a connection that passed a bound.</summary>
    public string Describe()
    {
        lock (m_dictWaitingEvt)
            return $"{m_dictWaitingEvt.Count} events of {heldBytes} bytes wait for event {m_nLastRecPackNum + 1}";
    }

    /// <summary>Lets go of what waits, once the connection is closed.</summary>
    public void Clear()
    {
        lock (m_dictWaitingEvt)
        {
            m_dictWaitingEvt.Clear();
            heldBytes = 0;
        }
    }

    private bool Hold(VEvent evt, int number)
    {
        int size = evt.m_vBuff.GetSize();
        bool isNext = number == m_nLastRecPackNum + 1;
        if (!isNext && (m_dictWaitingEvt.Count >= mostHeld || heldBytes + size > mostHeldBytes))
            return false;

        m_dictWaitingEvt.Add(number, evt);
        heldBytes += size;
        ReleaseRun();
        return true;
    }

    private void ReleaseRun()
    {
        while (m_dictWaitingEvt.Remove(m_nLastRecPackNum + 1, out var next))
        {
            m_nLastRecPackNum++;
            heldBytes -= next.m_vBuff.GetSize();
            Release(next);
        }
    }

    private void Release(VEvent evt)
    {
        // A ping only uses up its number.
        if (evt.m_eEventID != EEventID.ePing_NOT)
            deliver(evt);
    }
}
