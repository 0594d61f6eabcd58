using System.Collections.Concurrent;
using System.Net;

namespace Tarnvale.Client.Tests;

/// <summary>A server on a free loopback port that notes what it receives and answers as it has been told to.</summary>
sealed class ScriptedServer : IPeerHandler, IDisposable
{
    readonly NetListener listener;
    readonly ConcurrentQueue<VEvent> received = new();
    readonly ConcurrentDictionary<EEventID, Action<NetPeer>> script = new();
    volatile NetPeer? latest;

    public ScriptedServer() =>
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, TextWriter.Null, TimeProvider.System);

    public ushort Port => (ushort)listener.EndPoint.Port;

    public NetPeer Peer => latest!;

    public int Count(EEventID id) => received.Count(evt => evt.m_eEventID == id);

    public VEventBuff BodyOf(EEventID id) => received.Last(evt => evt.m_eEventID == id).Read(bReset: true);

    public VEventBuff[] BodiesOf(EEventID id) =>
        [.. received.Where(evt => evt.m_eEventID == id).Select(evt => evt.Read(bReset: true))];

    /// <summary>The ids of what has come, in order.</summary>
    public EEventID[] Received => [.. received.Select(evt => evt.m_eEventID)];

    public void On(EEventID request, Action<NetPeer> react) => script[request] = react;

    /// <summary>An answer's id follows its request's.</summary>
    public void Answer(EEventID request, Action<VEventBuff>? write = null, VError result = VError.eFRET_OK) =>
        On(
            request,
            peer =>
            {
                var answer = new VEvent(request + 1);
                var body = answer.Write(result);
                write?.Invoke(body);
                peer.Send(answer);
            }
        );

    public void Refuse(EEventID request) => Answer(request, result: VError.eFRET_FAILED);

    public void OnConnected(NetPeer peer) => latest = peer;

    public void OnEvent(NetPeer peer, VEvent evt)
    {
        // Noted before it is answered, so that whoever has heard the answer finds the request.
        received.Enqueue(evt);
        script.GetValueOrDefault(evt.m_eEventID)?.Invoke(peer);
    }

    public void OnClosed(NetPeer peer) { }

    public void Dispose() => listener.Dispose();
}
