using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox;

/// <summary>A server of the game's protocol. Every request gets an answer, if only a refusal.</summary>
abstract class ProtocolServer(Realm realm, int port, bool offersUdp = false) : ISandboxServer, IPeerHandler
{
    /// <summary>The address that clients are given for every server.</summary>
    public static readonly string Host = IPAddress.Loopback.ToString();

    /// <summary>Long enough for a refused client to show why before its connection ends.</summary>
    static readonly TimeSpan refusedLoginGrace = TimeSpan.FromSeconds(1);

    /// <summary>Connections whose login was refused: they are not heard again, and close shortly.</summary>
    readonly HashSet<NetPeer> ending = [];
    NetListener? listener;
    bool isStopped;

    protected Realm Realm { get; } = realm;

    public virtual Task StartAsync()
    {
        try
        {
            listener = new NetListener(new IPEndPoint(IPAddress.Loopback, port), this, Realm.Gate, offersUdp);
            return Task.CompletedTask;
        }
        catch (SocketException fault)
        {
            throw new SandboxException($"Port {port} cannot be used: {fault.Message}");
        }
    }

    public virtual ValueTask DisposeAsync()
    {
        lock (Realm.Gate)
        {
            isStopped = true;
            listener?.Dispose();
        }
        return ValueTask.CompletedTask;
    }

    public void OnConnected(NetPeer peer) { }

    public void OnEvent(NetPeer peer, VEvent evt)
    {
        if (isStopped || evt.m_eEventID == eEIT_HEARTBIT_NOT || ending.Contains(peer))
            return;
        try
        {
            Serve(peer, evt);
        }
        catch (Refusal refusal)
        {
            Refuse(peer, evt.m_eEventID, refusal);
        }
    }

    public void OnClosed(NetPeer peer)
    {
        ending.Remove(peer);
        if (!isStopped)
            Forget(peer);
    }

    /// <summary>An answer's id follows its request's.</summary>
    protected static VEvent AnswerTo(EEventID request) => new(request + 1);

    /// <summary>Whether the sender of an event waits for an answer.</summary>
    protected static bool IsRequest(EEventID id) => id.ToString().EndsWith("_REQ", StringComparison.Ordinal);

    /// <exception cref="Refusal">The event is not served, or breaks a rule.</exception>
    protected abstract void Serve(NetPeer peer, VEvent evt);

    protected virtual void Forget(NetPeer peer) { }

    void Refuse(NetPeer peer, EEventID id, Refusal refusal)
    {
        if (!refusal.EndsConnection)
            Realm.Log.WriteLine($"refused {id}: {refusal.Code}");
        if (!Enum.IsDefined(id))
        {
            peer.Close();
            return;
        }
        if (IsRequest(id))
        {
            var answer = AnswerTo(id);
            answer.Write(refusal.Code);
            peer.Send(answer);
        }
        if (refusal.EndsConnection)
            EndSoon(peer);
    }

    void EndSoon(NetPeer peer)
    {
        ending.Add(peer);
        _ = Task.Delay(refusedLoginGrace).ContinueWith(_ => peer.Close(), TaskScheduler.Default);
    }
}
