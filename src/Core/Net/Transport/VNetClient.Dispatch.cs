using VirtualQorin;
using static Kestrano.EEventID;

namespace Kestrano;

// Handing received events to their handlers, on the main thread.
public abstract partial class VNetClient
{
    private const string EventPlaceholder = "_1_";

    private readonly Queue<VEvent> m_queReceiveEvt = new();

    /// <summary>Dispatches at most one event. A failed answer shows its text and skips its handler.</summary>
    /// <returns>Whether more events are queued.</returns>
    public bool Dispatch()
    {
        if (Dequeue() is not { } evt)
            return false;

        EndWaitsWith(evt);
        if (evt.IsOK())
            CallHandler(evt);
        else
            ReportFailure(evt.m_eEventID, evt.m_eRetValue);
        return m_queReceiveEvt.Count > 0;
    }

    /// <summary>Called in place of the handler of a failed answer, once its text has been shown.</summary>
    protected virtual void OnRefused(EEventID answer) { }

    private void Enqueue(NetLink from, VEvent evt)
    {
        NetActivity.Note();
        lock (m_queReceiveEvt)
            if (from == link)
                m_queReceiveEvt.Enqueue(evt);
    }

    /// <summary>The next event, for a client that serves them itself instead of through <see cref="Dispatch"/>.</summary>
    protected VEvent? Dequeue()
    {
        lock (m_queReceiveEvt)
            return m_queReceiveEvt.TryDequeue(out var evt) ? evt : null;
    }

    private void CallHandler(VEvent evt)
    {
        if (GetEvtHandler(evt.m_eEventID) is not { } handler)
        {
            VirtualLog.Error($"{typeStrng} DispatchEvent Error : {evt.m_eEventID}");
            return;
        }

        try
        {
            handler(evt);
        }
        catch (MalformedBodyException e)
        {
            VirtualLog.Error($"{typeStrng} Malformed Body : {evt.m_eEventID} {e.Message}");
            SocketClose();
        }
    }

    private void ReportFailure(EEventID answer, VError error)
    {
        string text = STR.Get(error.ToString());
        if (text.Contains(EventPlaceholder))
            text = text.Replace(EventPlaceholder, STR.Get(answer.ToString()));

        if (Host.IsLoadTest)
            VirtualLog.Error(text);
        else
            Host.ShowError(text);

        VirtualLog.Error($"{typeStrng} Dispatch Error: {error} {answer}");
        RouteFailure(answer, error);
        OnRefused(answer);
    }

    /// <summary>Tells those who would otherwise wait for ever for the skipped handler.</summary>
    private void RouteFailure(EEventID answer, VError error)
    {
        switch (answer)
        {
            case eGS_GUILD_LV_UP_TIME_REDUCTION_ACK:
            case eGS_GUILD_LAB_LV_UP_TIME_REDUCTION_ACK:
            case eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK:
            case eGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_ACK:
                Host.OnGuildShortenFailed(error);
                break;
            case eAccountLogin_ACK:
            case eGS_GUEST_TO_GOOGLE_ACK:
            case eGS_GUEST_TO_GAMECENTER_ACK:
            case eGS_GUEST_TO_QUORLANE_ACK:
            case eGS_GUEST_TO_APPLE_ACK:
                Host.OnSignInRefused(error);
                break;
        }
    }
}
