using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox;

/// <summary>A server of the game's protocol. Every request gets an answer, if only a refusal.</summary>
abstract class ProtocolServer(Realm realm, int port, bool offersUdp = false) : ISandboxServer, IPeerHandler
{
    /// <summary>The address that clients are given for every server.</summary>
    public static readonly string Host = IPAddress.Loopback.ToString();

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
        if (isStopped || evt.m_eEventID == eEIT_HEARTBIT_NOT)
            return;
        try
        {
            Serve(peer, evt);
        }
        catch (Refusal refusal)
        {
            Refuse(peer, evt.m_eEventID, refusal.Code);
        }
    }

    public void OnClosed(NetPeer peer)
    {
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

    void Refuse(NetPeer peer, EEventID id, VError code)
    {
        Realm.Log.WriteLine($"refused {id}: {code}");
        if (!Enum.IsDefined(id))
        {
            peer.Close();
        }
        else if (IsRequest(id))
        {
            var answer = AnswerTo(id);
            answer.Write(code);
            peer.Send(answer);
        }
    }
}
