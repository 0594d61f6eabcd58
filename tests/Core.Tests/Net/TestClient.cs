/*
 * Gives tests a client that they drive by hand: events reach its handlers as RunUntil dispatches
 * them, and each handler adds the event's int32 to one list, whichever of the two events brought
 * it. Outcomes of connecting go to a queue of their own, on which ConnectTo waits.
 */
using System.Collections.Concurrent;
using System.Net;
using Kestrano;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A connection whose handlers read one int32 and keep it.</summary>
internal sealed class TestClient : VNetClient
{
    public const EEventID Answer = EEventID.eGS_POST_READ_ACK;
    public const EEventID Notice = EEventID.eActionChanged_NOT;

    public TestClient(ENetType kind = ENetType.eGS)
    {
        m_eNetType = kind;
        Host = Application;
    }

    public RecordingHost Application { get; } = new();
    public List<int> Received { get; } = [];
    public ConcurrentQueue<bool> Attempts { get; } = [];

    public void ConnectTo(IPEndPoint server)
    {
        // Counted before connecting, so that an earlier attempt's outcome cannot end the wait; a
        // failed attempt ends it too.
        int earlier = Attempts.Count;
        SetServerIPPort(server.Address.ToString(), (ushort)server.Port);
        Connect();
        Loopback.Await(() => Attempts.Count > earlier);
    }

    /// <summary>Dispatches, as the frames would, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        Loopback.Await(() =>
        {
            // Empties the queue before each check, so Received may already hold more than the
            // condition asked for.
            while (Dispatch()) { }
            return condition();
        });
    }

    protected override void OnConnect(bool bSuccess) => Attempts.Enqueue(bSuccess);

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        m_dicEvtMapper.Add(Answer, Keep);
        m_dicEvtMapper.Add(Notice, Keep);
    }

    private VError Keep(VEvent evt)
    {
        Received.Add(evt.Read().Get<int>());
        return VError.eFRET_OK;
    }
}
