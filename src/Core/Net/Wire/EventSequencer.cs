namespace Tarnvale.Core.Net;

/// <summary>
/// Puts numbered events in order and drops their second copies, whichever channel and thread they come on.
/// Unnumbered events pass straight through.
/// </summary>
/// <param name="deliver">Called for one event at a time.</param>
public sealed class EventSequencer(Action<VEvent> deliver)
{
    private readonly Dictionary<int, VEvent> m_dictWaitingEvt = [];
    private int m_nLastRecPackNum;

    /// <summary>Whether that number has arrived before, so that its payload need not even be deciphered.</summary>
    public bool HasSeen(int number)
    {
        lock (m_dictWaitingEvt)
            return number > 0 && (number <= m_nLastRecPackNum || m_dictWaitingEvt.ContainsKey(number));
    }

    public void Accept(VEvent evt, int number)
    {
        lock (m_dictWaitingEvt)
        {
            if (number < 1)
                Release(evt);
            else if (number > m_nLastRecPackNum && m_dictWaitingEvt.TryAdd(number, evt))
                ReleaseRun();
        }
    }

    private void ReleaseRun()
    {
        while (m_dictWaitingEvt.Remove(m_nLastRecPackNum + 1, out var next))
        {
            m_nLastRecPackNum++;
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
