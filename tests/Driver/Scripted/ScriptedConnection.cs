using System.Collections.Concurrent;
using System.Diagnostics;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Driver;

/// <summary>A connection that a script works by hand: it sends events, and waits in real time for those it wants.</summary>
public sealed class ScriptedConnection : VNetClient, IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    readonly List<VEvent> inbox = [];

    /// <summary>
    /// Held while the inbox is read or changed: a test may wait for a notice on one thread while it asks on another.
    /// </summary>
    readonly Lock inTurn = new();

    /// <summary>What had come but was not yet taken when the connection went down, which would drop it.</summary>
    readonly ConcurrentQueue<VEvent> cameBeforeTheClose = [];
    readonly int port;

    /// <summary>Why the connection is down, once it is; nothing that it waits for can come then.</summary>
    volatile string? downfall;

    public ScriptedConnection(int port)
    {
        this.port = port;
        Host = new HeadlessNetHost();
        SetServerIPPort(DefaultAddress, (ushort)port, log: false);
        Connect();
        WaitUntil(() => isConnected || downfall is not null, $"a connection to port {port}");
        if (!isConnected)
            throw Futile($"a connection to port {port}");
    }

    /// <summary>The port of the server's side channel, once offered; anybody who is offered one learns it.</summary>
    public int OfferedUdpPort { get; private set; }

    public void Send(EEventID id, Action<VEventBuff>? write = null)
    {
        var message = new VEvent(id);
        write?.Invoke(message.Write());
        SendEvt(message);
    }

    /// <summary>
    /// Sends an event over the side channel alone, once the server has offered it. The server counts it only once a
    /// numbered event of this connection, such as a room's readiness, has vouched for the channel's source.
    /// </summary>
    /// <returns>
    /// False when the server ended the connection first, which sends nothing, as over TCP: its close took the side
    /// channel, or the offer not yet read, with it.
    /// </returns>
    public bool SendByDatagram(EEventID id, Action<VEventBuff>? write = null)
    {
        WaitUntil(() => IsSideChannelUp || !isConnected, "the side channel");
        if (!IsSideChannelUp)
            return false;
        var message = new VEvent(id) { m_bReliable = false };
        write?.Invoke(message.Write());
        return SendEvt(message);
    }

    /// <summary>Sends a request and waits for its answer, which may be a refusal.</summary>
    public VEvent Try(EEventID request, Action<VEventBuff>? write = null)
    {
        Send(request, write);
        return Await(request + 1);
    }

    /// <summary>The body of the answer to a request that must succeed.</summary>
    public VEventBuff Ask(EEventID request, Action<VEventBuff>? write = null)
    {
        var answer = Try(request, write);
        return answer.IsOK() ? answer.Read() : throw new InvalidOperationException($"{request}: {answer.m_eRetValue}");
    }

    /// <summary>Takes the oldest event with that id, once there is one.</summary>
    /// <param name="atMost">Longer than the usual patience, for an event that the server holds back for a while.</param>
    /// <exception cref="InvalidOperationException">The connection is down first, and says why.</exception>
    public VEvent Await(EEventID id, TimeSpan? atMost = null)
    {
        VEvent? taken = null;
        WaitUntil(() => (taken = TakeOldest(id)) is not null || downfall is not null, id.ToString(), atMost);
        // What came just before the close is kept until the close has been noted.
        return taken ?? TakeOldest(id) ?? throw Futile(id.ToString());
    }

    /// <summary>Takes every event with one of those ids that has come so far, in the order that they came.</summary>
    public List<VEvent> TakeAll(params EEventID[] ids)
    {
        lock (inTurn)
        {
            Collect();
            var taken = inbox.FindAll(evt => ids.Contains(evt.m_eEventID));
            inbox.RemoveAll(taken.Contains);
            return taken;
        }
    }

    /// <summary>Waits for the server to end the connection.</summary>
    public void AwaitClosed() => WaitUntil(() => !isConnected, "the server to close the connection");

    public void WaitUntil(Func<bool> condition, string what, TimeSpan? atMost = null)
    {
        var waited = Stopwatch.StartNew();
        while (!HoldsNow(condition))
        {
            if (waited.Elapsed > (atMost ?? patience))
                throw new TimeoutException($"The scripted player waited in vain for {what}.");
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        downfall ??= "the script closed it";
        Shutdown();
    }

    protected override void OnConnect(bool bSuccess)
    {
        if (!bSuccess)
            downfall ??= $"it could not connect to port {port}";
    }

    protected override void OnDisconnect()
    {
        base.OnDisconnect();
        while (Dequeue() is { } evt)
            cameBeforeTheClose.Enqueue(evt);
        downfall ??= $"the server closed its connection to port {port}";
    }

    /// <summary>Whether the condition holds of what has come so far.</summary>
    bool HoldsNow(Func<bool> condition)
    {
        lock (inTurn)
        {
            Collect();
            return condition();
        }
    }

    VEvent? TakeOldest(EEventID id)
    {
        lock (inTurn)
        {
            Collect();
            var oldest = inbox.Find(evt => evt.m_eEventID == id);
            if (oldest is not null)
                inbox.Remove(oldest);
            return oldest;
        }
    }

    InvalidOperationException Futile(string what) => new($"The scripted player waited in vain for {what}: {downfall}.");

    /// <summary>The transport keeps its own events, such as the offer of a side channel. Called in turn.</summary>
    void Collect()
    {
        while ((cameBeforeTheClose.TryDequeue(out var kept) ? kept : Dequeue()) is { } evt)
        {
            if (evt.m_eEventID == EEventID.eStartUDP_NOT)
            {
                OfferedUdpPort = evt.Read().Get<short>();
                evt.m_vBuff.ResetReadIdx();
            }
            if (GetEvtHandler(evt.m_eEventID) is { } handle)
                handle(evt);
            else
                inbox.Add(evt);
        }
    }
}
