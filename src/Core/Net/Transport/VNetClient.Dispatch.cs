using VirtualQorin;
using static Kestrano.EEventID;

namespace Kestrano;

// Handing received events to their handlers, on the main thread.
public abstract partial class VNetClient
{
    private const string EventPlaceholder = "_1_";

    /// <summary>The common text of a result code that has none of its own; it takes the code.</summary>
    private const string CodeWithoutTextKey = "ERROR_WITH_CODE";

    private readonly Queue<VEvent> m_queReceiveEvt = new();

    /// <summary>How often each event without a handler has come: the first is logged, then only every power of ten.</summary>
    private readonly Dictionary<EEventID, int> unhandled = [];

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
            NoteUnhandled(evt.m_eEventID);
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

    private void NoteUnhandled(EEventID id)
    {
        int seen = unhandled[id] = unhandled.GetValueOrDefault(id) + 1;
        if (seen == 1)
            VirtualLog.Error($"{typeStrng} DispatchEvent Error : {id}");
        else if (IsPowerOfTen(seen))
            VirtualLog.Warning($"{typeStrng} DispatchEvent Error : {id}, {seen} times");
    }

    private static bool IsPowerOfTen(int count)
    {
        while (count % 10 == 0)
            count /= 10;
        return count == 1;
    }

    private void ReportFailure(EEventID answer, VError error)
    {
        string text = FailureText(answer, error);
        if (Host.IsLoadTest)
            VirtualLog.Error(text);
        else
            Host.ShowError(answer, error, text);

        VirtualLog.Error($"{typeStrng} Dispatch Error: {error} {answer}");
        RouteFailure(answer, error);
        OnRefused(answer);
    }

    /// <summary>The code's own text, or the common one with the code when it has none.</summary>
    private static string FailureText(EEventID answer, VError error)
    {
        string key = error.ToString();
        string text = STR.Has(key) ? STR.Get(key) : STR.Get(CodeWithoutTextKey, (int)error);
        return text.Contains(EventPlaceholder) ? text.Replace(EventPlaceholder, STR.Get(answer.ToString())) : text;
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
            case eGS_RECONNECTION_CHECK_ACK:
                Host.OnQuickLoginRefused(error);
                break;
        }
    }
}
